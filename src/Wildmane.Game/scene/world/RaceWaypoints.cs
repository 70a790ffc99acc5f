/*
 * Appends waypoints loop by loop in table order; because the table's loops run on from index 0
 * without gaps, a waypoint's place in the list equals its Index.
 */
namespace Wildmane.Game.Scenes.World;

/// <summary>Lays the race loops' waypoints over the ground, each linked to its neighbours in its loop.</summary>
internal static class RaceWaypoints
{
    public static IReadOnlyList<RaceWaypoint> Build(WorldTerrain terrain)
    {
        var points = new List<RaceWaypoint>(RaceLoopTable.WaypointCount);
        foreach (var loop in RaceLoopTable.Loops)
        {
            for (int k = 0; k < loop.Count; k++)
            {
                var ground = terrain.GroundPoint(loop.GroundPoint(k));
                // Adding Count first keeps the remainder from going negative at k = 0: the loop of
                // 30 from 24 gives 53.
                int previous = loop.FirstIndex + (k + loop.Count - 1) % loop.Count;
                int next = loop.FirstIndex + (k + 1) % loop.Count;
                points.Add(new RaceWaypoint(loop.FirstIndex + k, loop.Zone, ground with { Y = ground.Y + RaceLoopTable.Lift }, previous, next));
            }
        }

        return points;
    }
}
