namespace Wildmane.Game.Scenes.World;

/// <summary>The object layers the map's objects sit on.</summary>
public static class MapLayers
{
    public const int Default = 0;
    public const int Terrain = 1;
    public const int Obstacle = 2;

    /// <summary>Trigger volumes; rays ignore them.</summary>
    public const int Trigger = 3;

    /// <summary>Water volumes; rays masked for water hit their top.</summary>
    public const int Water = 4;
}
