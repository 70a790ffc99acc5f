using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>Makes the map's scene objects, recording every volume that needs a collider.</summary>
internal sealed class MapObjects(Scene scene)
{
    private readonly List<MapVolume> volumes = [];

    public Scene Scene => scene;
    public IReadOnlyList<MapVolume> Volumes => volumes;

    public GameObject Group(string name, Transform? parent) => new(scene, name, parent);

    /// <summary>An empty object marking a place and a facing.</summary>
    public Transform Point(string name, Vector3 position, float yaw, Transform parent)
    {
        var obj = new GameObject(scene, name, parent);
        obj.transform.SetPositionAndRotation(position, Angles.Yaw(yaw));
        return obj.transform;
    }

    public GameObject Volume(string name, string tag, int layer, Vector3 centre, VolumeShape shape, Vector3 size, bool trigger, Transform parent, float yaw = 0f)
    {
        var obj = new GameObject(scene, name, parent) { tag = tag, layer = layer };
        obj.transform.SetPositionAndRotation(centre, Angles.Yaw(yaw));
        volumes.Add(new MapVolume(obj, shape, size, trigger));
        return obj;
    }

    /// <summary>The size of an upright cylinder volume.</summary>
    public static Vector3 Round(float radius, float height) => new(2f * radius, height, 2f * radius);

    /// <summary>A drawn shape that never moves once the map is built.</summary>
    public GameObject Visual(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale, Transform parent)
    {
        var obj = new GameObject(scene, name, parent);
        obj.transform.SetPositionAndRotation(position, rotation);
        obj.transform.LocalScale = scale;
        AddRenderer(obj, mesh, material);
        return obj;
    }

    public static MeshRenderer AddRenderer(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        return renderer;
    }
}
