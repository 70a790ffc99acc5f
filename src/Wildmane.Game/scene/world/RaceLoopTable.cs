namespace Wildmane.Game.Scenes.World;

/// <summary>The race waypoint loops, 240 waypoints in all. Mirefen's loop stays at x ≤ 0 because that zone is scanned like zone 0.</summary>
public static class RaceLoopTable
{
    public const int WaypointCount = 240;

    /// <summary>Waypoints float this far above the ground.</summary>
    public const float Lift = 0.5f;

    public static readonly IReadOnlyList<RaceLoop> Loops =
    [
        new(0, 24, ZoneTable.Mirefen, -720f, -640f, 160f, 160f),
        new(24, 30, ZoneTable.OpenPlains, -300f, -250f, 180f, 120f),
        new(54, 28, ZoneTable.OpenPlains, -170f, 60f, 150f, 130f),
        new(82, 20, ZoneTable.OpenPlains, 150f, -330f, 110f, 80f),
        new(102, 15, ZoneTable.OpenPlains, 120f, 120f, 60f, 60f),
        new(117, 30, ZoneTable.Frostreach, -450f, 330f, 180f, 100f),
        new(147, 30, ZoneTable.Frostreach, -650f, 700f, 150f, 120f),
        new(177, 32, ZoneTable.Greenwood, 430f, 360f, 180f, 110f),
        new(209, 31, ZoneTable.Greenwood, 700f, 780f, 150f, 120f),
    ];
}
