namespace Wildmane.Game;

/// <summary>
/// A rock grown over with vines that the vine-slashing power breaks. A permanent one stays broken: the slot
/// remembers it, and it is gone again when the world is next built.
/// </summary>
public sealed class BreakableRock : Behaviour
{
    /// <summary>Its number in the saved key.</summary>
    public int myIndex;
    public bool isPermenantBreak = true;

    private string SavedKey => SimManager.instance.Keys.OfSlot("Breakable Rock", myIndex);

    protected override void Start()
    {
        if (isPermenantBreak && Prefs.HasKey(SavedKey)) gameObject.SetActive(false);
    }

    public void BreakRock()
    {
        gameObject.SetActive(false);
        if (isPermenantBreak) Prefs.SetInt(SavedKey, 1);
    }
}
