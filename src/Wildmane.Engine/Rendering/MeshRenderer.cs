using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material, while the object is active and the renderer enabled.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh mesh { get; set; } = null!;

    /// <summary>The shared material; swapping it is how the game changes a surface's look.</summary>
    public Material sharedMaterial { get; set; } = null!;

    /// <summary>Never moves after the scene is built: the program may merge it with its neighbours.</summary>
    public bool isStatic { get; set; }

    public bool castShadows { get; set; } = true;
}
