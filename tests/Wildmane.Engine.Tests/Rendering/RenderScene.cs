/*
 * Builds the small scenes that the camera and registry tests start from, with preferences held in
 * memory and a fixed random source, so that runs repeat. Callers create a scene first and then add
 * renderers or cameras to it.
 */
using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Rendering;

/// <summary>A bare scene for the drawing components' tests.</summary>
internal static class RenderScene
{
    public static Scene Create() => new("Render test", 0, new MemoryPreferenceStore(), new GameRandom(1));

    /// <summary>
    /// The component is attached before its mesh, material and static flag are set, so those
    /// setters run on a live renderer.
    /// </summary>
    public static MeshRenderer AddRenderer(Scene scene, string name, Vector3 position, Mesh mesh, Material material, bool isStatic = false)
    {
        var obj = new GameObject(scene, name, position);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = isStatic;
        return renderer;
    }

    /// <summary>
    /// Yaw turns the camera about the y axis; at 0 it faces +z.
    /// </summary>
    public static Camera AddCamera(Scene scene, Vector3 position, float yaw)
    {
        var obj = new GameObject(scene, "Camera", position);
        obj.transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return obj.AddComponent<Camera>();
    }
}
