using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>Makes the map solid: the terrain quarters and every volume the map lists get their colliders.</summary>
public static class MapColliders
{
    public static void Add(WorldMap map)
    {
        foreach (var terrain in map.Terrains.Terrains) terrain.gameObject.AddComponent<TerrainCollider>();
        foreach (var volume in map.Volumes) Add(volume);
    }

    private static void Add(MapVolume volume)
    {
        // Upright cylinders (lakes, the tarn, safe zones) are flat and wide, which no capsule fits: they get the
        // box around them. The box keeps the cylinder's height, so nothing above a lake's surface is inside it.
        Collider collider = volume.Shape == VolumeShape.Sphere
            ? volume.Object.AddComponent(new SphereCollider { radius = volume.Size.X / 2f })
            : volume.Object.AddComponent(new BoxCollider { size = volume.Size });
        collider.isTrigger = volume.IsTrigger;
    }
}
