/*
 * Closes in the square map with four wall boxes and lays one trigger slab beneath it, all sized
 * from the same constants so that the pieces meet.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>The walls at the map's edge and the trigger that catches anything falling out of the world.</summary>
internal static class BoundaryBuilder
{
    public const float WallLine = 995f;
    public const float WallThickness = 10f;
    public const float DeathHeight = -40f;

    public static void Build(MapObjects objects, Transform parent)
    {
        var group = objects.Group("Boundary", parent);
        float height = ZoneBox.MaxY - ZoneBox.MinY;
        float midY = (ZoneBox.MaxY + ZoneBox.MinY) * 0.5f;
        // Measured to the outer faces, 2 x (995 + 10) = 2010, so the walls overlap at the corners
        // and the death plane reaches under them too.
        float span = 2f * (WallLine + WallThickness);
        var alongZ = new Vector3(WallThickness, height, span);
        var alongX = new Vector3(span, height, WallThickness);
        // Half a thickness beyond the line, at 1000, which puts a wall's inner face exactly on 995
        // and its outer one on 1005.
        float centre = WallLine + WallThickness * 0.5f;
        objects.Volume("Wall East", "Wall", Layers.Obstacle, new(centre, midY, 0f), VolumeShape.Box, alongZ, false, group.transform);
        objects.Volume("Wall West", "Wall", Layers.Obstacle, new(-centre, midY, 0f), VolumeShape.Box, alongZ, false, group.transform);
        objects.Volume("Wall North", "Wall", Layers.Obstacle, new(0f, midY, centre), VolumeShape.Box, alongX, false, group.transform);
        objects.Volume("Wall South", "Wall", Layers.Obstacle, new(0f, midY, -centre), VolumeShape.Box, alongX, false, group.transform);
        // Its top face is the plane at the death height.
        objects.Volume("Death Plane", "DeathCollider", Layers.Trigger, new(0f, DeathHeight - 0.5f, 0f), VolumeShape.Box, new(span, 1f, span), true, group.transform);
    }
}
