using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Places props must keep away from: den pads, arena bowls, the spawn point, safe zones, race tracks and water.
/// </summary>
internal sealed class ClearGround(WorldTerrain terrain)
{
    private const float DenClearance = 40f;
    private const float ArenaClearance = 70f;
    private const float SpawnClearance = 15f;
    private const float TrackClearance = 6f;

    /// <summary>Props stand back from the water's edge by this much.</summary>
    private const float WaterClearance = 4f;

    private readonly (Vector2 A, Vector2 B)[] tracks =
    [
        .. RaceLoopTable.Loops.SelectMany(l => Enumerable.Range(0, l.Count).Select(k => (l.GroundPoint(k), l.GroundPoint((k + 1) % l.Count)))),
    ];

    public bool IsClear(Vector2 p)
    {
        foreach (var den in DenTable.Dens)
        {
            if (Vector2.Distance(p, den.Center) < DenClearance) return false;
        }

        foreach (var arena in ArenaTable.Arenas)
        {
            if (Vector2.Distance(p, arena.Center) < ArenaClearance) return false;
        }

        if (Vector2.Distance(p, SpawnPointTable.Ground) < SpawnClearance) return false;
        foreach (var safe in SafeZoneTable.Centers)
        {
            if (Vector2.Distance(p, safe) < SafeZoneTable.Radius + 5f) return false;
        }

        foreach (var (a, b) in tracks)
        {
            if (Shaping.DistanceToSegment(p, a, b, out _) < TrackClearance) return false;
        }

        return !terrain.Field.Water.TryNearSurface(p, WaterClearance, out _);
    }
}
