namespace Wildmane.Game;

// The boss arenas' treasure chests, by arena.
public sealed partial class SimManager
{
    public TresureChestScript?[] arenaChests = [];

    /// <summary>The arena's bosses are beaten: its treasure chest opens (and shuts again by itself later).</summary>
    public void OpenArenaChest(int arenaIndex)
    {
        if (arenaIndex >= 0 && arenaIndex < arenaChests.Length) arenaChests[arenaIndex]?.OpenTreasureChest();
    }
}
