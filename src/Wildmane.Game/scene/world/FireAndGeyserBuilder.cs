using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Stands the geysers, campfires and torches on flat dry ground at or near their sites, all out and at rest.</summary>
internal static class FireAndGeyserBuilder
{
    public static void Build(Scene scene, WorldTerrain terrain, Transform parent)
    {
        var group = new GameObject(scene, "Geysers And Fires", parent).transform;
        Place(scene, terrain, FireAndGeyserTemplates.Geyser(), FireAndGeyserSites.Geysers, group);
        Place(scene, terrain, FireAndGeyserTemplates.Campfire(), FireAndGeyserSites.Campfires, group);
        Place(scene, terrain, CarryObjectTemplates.Torch(), FireAndGeyserSites.Torches, group);
    }

    private static void Place(Scene scene, WorldTerrain terrain, Template template, IReadOnlyList<Vector2> sites, Transform parent)
    {
        foreach (var site in sites) template.Instantiate(scene, terrain.GroundPoint(FlatGround.Nearest(terrain, site)), Quaternion.Identity, parent);
    }
}
