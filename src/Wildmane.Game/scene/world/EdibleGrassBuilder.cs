using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Puts the edible grass into the scene: each tuft moves once eaten, so it has its own drawn body (drawn with
/// the other moving renderers) and a trigger the eating reach touches, under an object that places it again.
/// </summary>
internal static class EdibleGrassBuilder
{
    private const float ReachRadius = 1f;
    private const float ReachLift = 0.6f;

    private static readonly GrassMover.ZoneTextureIndexArray[] AllowedGround =
        [.. PropLayout.EdibleGrassLayers.Select(layers => new GrassMover.ZoneTextureIndexArray { zoneSpawnTextures = layers })];

    public static void Build(MapObjects objects, PropLayout layout, WorldMaterials materials, Transform parent)
    {
        var group = objects.Group("Edible Grass", parent).transform;
        foreach (var p in layout.EdibleTufts) Tuft(objects, p, materials.EdibleGrass, group);
    }

    private static void Tuft(MapObjects objects, PropPlacement p, Material material, Transform group)
    {
        var tuft = objects.Point("Edible Grass", p.Position, p.Yaw, group);
        var body = new GameObject(objects.Scene, "Grass Body", tuft);
        body.transform.LocalScale = p.Scale;
        var renderer = MapObjects.AddRenderer(body, PropMeshes.Shared.EdibleTuft, material);
        renderer.isStatic = false;
        objects.Volume("Grass Reach", PlayerController.EdibleGrassTag, Layers.Pickup, p.Position + new Vector3(0f, ReachLift, 0f),
            VolumeShape.Sphere, new Vector3(2f * ReachRadius), trigger: true, tuft);
        var mover = tuft.gameObject.AddComponent<GrassMover>();
        mover.lerpBody = body.transform;
        mover.acceptableSpawnTextures = AllowedGround;
    }
}
