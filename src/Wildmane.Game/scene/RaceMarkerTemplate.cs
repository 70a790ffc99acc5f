using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>A tall post with a flag that marks a point of a race course, so the runner can see where to go.</summary>
public static class RaceMarkerTemplate
{
    private const float PostHeight = 3f;
    private static readonly Vector3 FlagSize = new(0.9f, 0.55f, 0.06f);

    /// <summary>A marker whose flag is of the given cloth; a shared cloth recolours every marker made with it at once.</summary>
    public static Template Create(string name, Material cloth)
    {
        // One mesh and material per part serve every marker of the kind.
        var post = Primitives.Cylinder(0.06f, PostHeight, 8, name + " Post");
        var flag = Primitives.Box(FlagSize, name + " Flag");
        var wood = new Material(name + " Post", new Color(0.45f, 0.33f, 0.2f));
        return new Template(name, scene =>
        {
            var marker = new GameObject(scene, name);
            Part(marker, post, wood, new Vector3(0f, PostHeight * 0.5f, 0f));
            Part(marker, flag, cloth, new Vector3(FlagSize.X * 0.5f, PostHeight - FlagSize.Y * 0.5f, 0f));
            return marker;
        });
    }

    private static void Part(GameObject marker, Mesh mesh, Material material, Vector3 position)
    {
        var part = new GameObject(marker.scene, mesh.Name, marker.transform);
        part.transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
