using Raylib_cs;

namespace Wildmane.Rendering;

/// <summary>
/// The camera's post-processing over the finished 3D frame, under the HUD: a vignette that darkens the corners
/// and warms the picture a touch. One blended screen quad, cheap enough for the software renderer; a pass that
/// reads the frame back (bloom, blur) would cost it a copy of every pixel.
/// </summary>
internal sealed class PostEffectLayer : IDisposable
{
    private const int MaskWidth = 256, MaskHeight = 144;

    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Edge = new(8, 4, 0, 120);
    private static readonly Color Warmth = new(255, 170, 90, 14);

    private Texture2D? mask;

    public void Draw(int width, int height)
    {
        var texture = mask ??= LoadMask();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, MaskWidth, MaskHeight), new Rectangle(0, 0, width, height), default, 0f, Color.White);
        Raylib.DrawRectangle(0, 0, width, height, Warmth);
    }

    public void Dispose()
    {
        if (mask is { } texture) Raylib.UnloadTexture(texture);
        mask = null;
    }

    private static Texture2D LoadMask()
    {
        var image = Raylib.GenImageGradientRadial(MaskWidth, MaskHeight, 0.55f, Clear, Edge);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
