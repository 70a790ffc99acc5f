/*
 * Builds one ground object per map quarter under a single group, gathers their terrain components
 * in a set, and publishes that set through the scene's services.
 */
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Scenes.World;

/// <summary>Places the four quarter terrains and registers them as the scene's terrain service.</summary>
internal static class TerrainBuilder
{
    public const string GroundTag = "Ground";

    public static TerrainSet Build(MapObjects objects, WorldTerrain terrain, WorldMaterials materials, Transform parent)
    {
        var set = new TerrainSet();
        var group = objects.Group("Terrain", parent);
        for (int q = 0; q < MapGrid.QuarterCount; q++)
        {
            var obj = new GameObject(objects.Scene, "Terrain Quarter " + q, group.transform)
            {
                tag = GroundTag,
                layer = Layers.Terrain,
            };
            // The same q picks the origin, height data and material, so those three tables must
            // keep one quarter order, or a quarter would stand in another's place or wear its
            // material.
            obj.transform.Position = MapGrid.QuarterOrigin(q);
            var component = obj.AddComponent<Terrain>();
            component.data = terrain.Quarters[q];
            component.materialIndex = q;
            component.material = materials.Terrain[q];
            set.Add(component);
        }

        // Registered only after the loop, so whoever fetches the service finds every quarter in
        // it.
        objects.Scene.Services.Set(set);
        return set;
    }
}
