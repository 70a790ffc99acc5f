namespace Wildmane.Engine.Physics;

/// <summary>
/// Where a collider's trigger pairs of the last two passes begin in their pass's list (the pairs it leads by
/// number), each marked with its pass, so a mark left from an older pass reads as no pairs and nothing needs
/// clearing between passes.
/// </summary>
internal struct TriggerPairHeads
{
    private int evenPass;
    private int evenHead;
    private int oddPass;
    private int oddHead;

    /// <summary>The index of the collider's last listed pair in the pass, or -1 for none.</summary>
    public readonly int Of(int pass) =>
        (pass & 1) == 0 ? (evenPass == pass ? evenHead : -1) : (oddPass == pass ? oddHead : -1);

    public void Set(int pass, int head)
    {
        if ((pass & 1) == 0)
        {
            evenPass = pass;
            evenHead = head;
        }
        else
        {
            oddPass = pass;
            oddHead = head;
        }
    }
}
