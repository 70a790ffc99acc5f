using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;

namespace Wildmane.Rendering;

/// <summary>
/// Draws the sky sphere's picture as a band round the camera, behind everything but the sky: its skylines stand
/// over the horizon haze and the world is drawn in front. The air between hides it as it would land that far
/// out, so it thins out in thick weather fog and at the shorter view distances.
/// </summary>
internal sealed class SkyBackdropLayer : IDisposable
{
    private const int Segments = 96;
    private const float MaxRadius = 500f;

    /// <summary>The band's reach above the horizon as a share of its radius (about 25 degrees).</summary>
    private const float TopRise = 0.47f;

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public void Draw(SkyBackdrop? backdrop, Camera camera, RenderSettings settings)
    {
        if (backdrop is null || !backdrop.Pictures.TryGetValue(backdrop.Material.texture, out var ridges)) return;
        var tint = backdrop.Material.color;
        float radius = MathF.Min(MaxRadius, camera.farClipPlane * 0.8f);
        float clearAir = settings.fog ? 1f - DistanceFog.Amount(radius, settings) : 1f;
        float alpha = Math.Clamp(tint.a, 0f, 1f) * clearAir;
        if (alpha <= 0.002f) return;
        var texture = TextureFor(backdrop.Material.texture, ridges);
        float top = radius * TopRise;
        float bottom = -top * BackdropPainter.BelowHorizon / (1f - BackdropPainter.BelowHorizon);
        var centre = camera.transform.Position + new Vector3(0f, backdrop.Sphere.LocalPosition.Y, 0f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(tint.r, tint.g, tint.b, alpha);
        for (int s = 0; s < Segments; s++)
        {
            float u0 = s / (float)Segments, u1 = (s + 1) / (float)Segments;
            var d0 = Direction(u0) * radius;
            var d1 = Direction(u1) * radius;
            Corner(centre, d0, bottom, u0, 1f);
            Corner(centre, d1, bottom, u1, 1f);
            Corner(centre, d1, top, u1, 0f);
            Corner(centre, d0, top, u0, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    private static Vector3 Direction(float u) => new(MathF.Cos(u * MathF.Tau), 0f, MathF.Sin(u * MathF.Tau));

    private static void Corner(Vector3 centre, Vector3 across, float height, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + across.X, centre.Y + height, centre.Z + across.Z);
    }

    private unsafe Texture2D TextureFor(string name, IReadOnlyList<BackdropRidge> ridges)
    {
        if (textures.TryGetValue(name, out var known)) return known;
        var pixels = BackdropPainter.Paint(ridges);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = BackdropPainter.Width, Height = BackdropPainter.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[name] = texture;
        return texture;
    }
}
