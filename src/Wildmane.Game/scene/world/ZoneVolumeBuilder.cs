/*
 * Turns the boxes in ZoneTable into trigger volumes gathered under one "Zones" group.
 */
namespace Wildmane.Game.Scenes.World;

/// <summary>A trigger box for each zone that has one.</summary>
internal static class ZoneVolumeBuilder
{
    /// <summary>
    /// Open Plains has no box and is skipped, so entry 0 of the result is zone 1.
    /// </summary>
    public static IReadOnlyList<GameObject> Build(MapObjects objects, Transform parent)
    {
        var group = objects.Group("Zones", parent);
        return
        [
            .. ZoneTable.Zones
                .Where(z => z.Box is not null)
                .Select(z => objects.Volume("Zone " + z.Index + " " + z.Name, "Untagged", Layers.Trigger, z.Box!.Value.Center, VolumeShape.Box, z.Box.Value.Size, true, group.transform)),
        ];
    }
}
