namespace Wildmane.Game.Scenes;

/// <summary>The herd ranks, lowest first, parallel to the levels they need.</summary>
public static class RankTable
{
    public static readonly string[] RankNames = ["Newcomer", "Member", "Scout", "Guard", "Elder", "Second", "Leader"];
}
