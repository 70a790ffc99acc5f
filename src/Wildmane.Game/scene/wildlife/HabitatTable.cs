namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The forest species each habitat's spawners draw their groups from (a species listed twice is drawn twice as often).</summary>
public static class HabitatTable
{
    /// <summary>Frost ground at this height or above is the high frost.</summary>
    public const float FrostHighLine = 90f;

    /// <summary>Ground this close to the river is its bank.</summary>
    public const float RiverbankReach = 60f;

    public static int[] SpeciesOf(Habitat habitat) => habitat switch
    {
        Habitat.Meadows => [11, 0, 13, 10, 1, 0],
        Habitat.Riverbank => [2, 13, 0],
        Habitat.Steppe => [11, 8, 1, 0, 10, 1],
        Habitat.Greenwood => [3, 4, 9, 6, 13, 10, 0],
        Habitat.FrostLow => [3, 5, 4, 7, 10],
        Habitat.FrostHigh => [8, 5, 7],
        _ => [12, 2, 9, 6, 13],
    };

    /// <summary>How many land spawners stand in the habitat.</summary>
    public static int CountOf(Habitat habitat) => habitat switch
    {
        Habitat.Meadows or Habitat.Steppe => 30,
        Habitat.Riverbank => 12,
        Habitat.Greenwood => 35,
        Habitat.FrostLow => 20,
        Habitat.FrostHigh => 10,
        _ => 25,
    };

    /// <summary>Critter species by zone.</summary>
    public static int[] CrittersOf(int zone) => zone switch
    {
        0 => [0, 1],
        3 => [2],
        _ => [0],
    };
}
