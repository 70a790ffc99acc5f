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
        Collider collider = volume.Shape switch
        {
            VolumeShape.Box => volume.Object.AddComponent(new BoxCollider { size = volume.Size }),
            VolumeShape.Sphere => volume.Object.AddComponent(new SphereCollider { radius = volume.Size.X / 2f }),
            _ => volume.Object.AddComponent(new CapsuleCollider
            {
                radius = volume.Size.X / 2f,
                height = Math.Max(volume.Size.Y, volume.Size.X),
                direction = 1,
            }),
        };
        collider.isTrigger = volume.IsTrigger;
    }
}
