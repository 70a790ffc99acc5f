using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>The egg laid in the home den: a speckled oval resting on the ground at its spot.</summary>
public static class EggTemplate
{
    private static readonly Vector3 ShellSize = new(0.32f, 0.42f, 0.32f);

    public static Template Create()
    {
        // One mesh and one material serve every egg.
        var shell = Primitives.Sphere(0.5f, 14, 10, "Egg Shell");
        var material = new Material("Egg Shell", new Color(0.93f, 0.89f, 0.78f));
        return new Template("Egg", scene =>
        {
            var egg = new GameObject(scene, "Egg");
            var body = new GameObject(scene, "Shell", egg.transform);
            body.transform.LocalPosition = new Vector3(0f, ShellSize.Y * 0.5f, 0f);
            body.transform.LocalScale = ShellSize;
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.mesh = shell;
            renderer.sharedMaterial = material;
            return egg;
        });
    }
}
