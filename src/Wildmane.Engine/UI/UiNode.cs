using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>What a HUD object inherits on the way down the tree: placement, alpha and clip.</summary>
internal readonly record struct UiNode(Matrix3x2 Matrix, Vector2 Size, float Alpha, UiBox Clip, bool Clipped)
{
    public UiBox Bounds => UiBox.Bounds(new UiBox(0f, 0f, Size.X, Size.Y), Matrix);

    public bool Contains(Vector2 canvasPoint) =>
        (!Clipped || Clip.Contains(canvasPoint)) && UiRect.Contains(Matrix, Size, canvasPoint);
}
