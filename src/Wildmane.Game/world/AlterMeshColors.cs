using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>Clears the tints baked into its mesh's vertices, so the surface shows its material's own colour.</summary>
public sealed class AlterMeshColors : Behaviour
{
    protected override void Start()
    {
        var colors = GetComponent<MeshRenderer>()?.mesh.Colors;
        if (colors is not null) Array.Fill(colors, Color.White);
    }
}
