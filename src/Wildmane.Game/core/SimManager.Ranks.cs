namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>One herd rank: its name and whether a member may still take it.</summary>
    public sealed class Ranks
    {
        public string rankName = "";
        public bool isAvailable = true;
    }
}
