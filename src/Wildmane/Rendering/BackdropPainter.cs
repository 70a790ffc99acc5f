using Wildmane.Engine.Sky;

namespace Wildmane.Rendering;

/// <summary>
/// Paints a backdrop picture as RGBA bytes: a band round the whole circle, a sixth of it below the horizon,
/// each skyline filled from its ridge down, far ones first. Clear above the skylines (the sky shows), and
/// fading out below the horizon into the haze there.
/// </summary>
internal static class BackdropPainter
{
    public const int Width = 2048;
    public const int Height = 256;

    /// <summary>The share of the band below the horizon.</summary>
    public const float BelowHorizon = 1f / 6f;

    public static byte[] Paint(IReadOnlyList<BackdropRidge> ridges)
    {
        var pixels = new byte[Width * Height * 4];
        foreach (var ridge in ridges)
        {
            for (int x = 0; x < Width; x++)
            {
                float top = BelowHorizon + (1f - BelowHorizon) * RidgeHeight(ridge, x * MathF.Tau / Width);
                for (int row = 0; row < Height; row++)
                {
                    float f = 1f - (row + 0.5f) / Height;
                    if (f > top) continue;
                    float alpha = Math.Clamp(f / BelowHorizon, 0f, 1f);
                    // A little lighter toward the ridge, as far slopes catch the sky's light.
                    float light = 1f + 0.12f * Math.Clamp((f - top + 0.08f) / 0.08f, 0f, 1f);
                    int i = (row * Width + x) * 4;
                    pixels[i] = Byte(ridge.Color.r * light);
                    pixels[i + 1] = Byte(ridge.Color.g * light);
                    pixels[i + 2] = Byte(ridge.Color.b * light);
                    pixels[i + 3] = Byte(alpha);
                }
            }
        }

        return pixels;
    }

    /// <summary>The skyline's height at an angle round the circle, as a share of the band above the horizon.</summary>
    public static float RidgeHeight(BackdropRidge ridge, float angle)
    {
        float rolling = 0f;
        for (int k = 1; k <= 3; k++) rolling += MathF.Sin(ridge.Waves * k * angle + Phase(ridge.Seed, k)) / k;
        float rough = 0f;
        for (int k = 1; k <= 3; k++) rough += MathF.Abs(MathF.Sin(ridge.Waves * (6 * k + 1) * angle + Phase(ridge.Seed, k + 3))) / k;
        float height = ridge.Base + ridge.Rise * (0.5f + 0.3f * rolling) + ridge.Jagged * 0.04f * rough;
        return Math.Clamp(height, 0f, 1f);
    }

    private static float Phase(int seed, int k) => (seed * 7919 + k * 104729) % 6283 / 1000f;

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
