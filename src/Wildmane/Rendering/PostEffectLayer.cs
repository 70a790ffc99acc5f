using Raylib_cs;

namespace Wildmane.Rendering;

/// <summary>
/// The camera's post-processing over the finished 3D frame, under the HUD: a vignette, four soft bands that darken
/// the picture towards its edges, the most in the corners where two meet. Only the bands are blended, untextured:
/// the software renderer pays for every pixel it blends, and a pass reading the frame back (bloom, blur) would
/// cost it a copy of them all.
/// </summary>
internal static class PostEffectLayer
{
    private const float SideShare = 0.14f, EndShare = 0.2f;

    private static readonly Color Edge = new(6, 3, 0, 110);
    private static readonly Color Clear = new(6, 3, 0, 0);

    public static void Draw(int width, int height)
    {
        int side = (int)(width * SideShare), end = (int)(height * EndShare);
        Raylib.DrawRectangleGradientV(0, 0, width, end, Edge, Clear);
        Raylib.DrawRectangleGradientV(0, height - end, width, end, Clear, Edge);
        Raylib.DrawRectangleGradientH(0, 0, side, height, Edge, Clear);
        Raylib.DrawRectangleGradientH(width - side, 0, side, height, Clear, Edge);
    }
}
