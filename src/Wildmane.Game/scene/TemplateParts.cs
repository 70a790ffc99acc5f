using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>The pieces small prop templates are put together from: drawn parts and trigger spheres.</summary>
internal static class TemplateParts
{
    public static GameObject Part(GameObject owner, Mesh mesh, Material material, Vector3 position) =>
        Part(owner, mesh, material, position, Quaternion.Identity, Vector3.One);

    public static GameObject Part(GameObject owner, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var part = new GameObject(owner.scene, mesh.Name, owner.transform);
        part.transform.LocalPosition = position;
        part.transform.LocalRotation = rotation;
        part.transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }

    /// <summary>The reach a detector touches: a trigger sphere resting on the ground.</summary>
    public static void Reach(GameObject owner, float radius) => TriggerSphere(owner, radius).center = new Vector3(0f, radius, 0f);

    public static SphereCollider TriggerSphere(GameObject owner, float radius)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        return sphere;
    }
}
