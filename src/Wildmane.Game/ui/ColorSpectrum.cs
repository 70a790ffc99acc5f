using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game;

/// <summary>
/// The colour wheels' spectrum, generated rather than painted: hue round the wheel (red at the right, turning
/// clockwise on screen), white at the centre, full colour at the rim. The HUD draws the same function, and the
/// wheel samples a texture of it bilinearly.
/// </summary>
public static class ColorSpectrum
{
    /// <summary>Texels along each side of the sampled texture.</summary>
    public const int Size = 64;

    /// <summary>The name the HUD draws the wheel by.</summary>
    public const string SpriteName = "colorWheel";

    /// <summary>How far out (of the half square) colours reach full strength: where a wheel's thumb meets its rim.</summary>
    public const float Rim = 0.8f;

    private static readonly Color[] Texels = Generate();

    /// <summary>The colour at a point of the wheel's square (−1..1 both ways, y down); beyond the rim the rim's colour.</summary>
    public static Color At(Vector2 p)
    {
        float saturation = Math.Min(p.Length() / Rim, 1f);
        float hue = (MathF.Atan2(p.Y, p.X) / (2f * MathF.PI) + 1f) % 1f;
        return FromHueSaturation(hue, saturation);
    }

    /// <summary>The texture's colour at (u, v), each 0..1 from the top left, between the four nearest texels.</summary>
    public static Color Sample(float u, float v)
    {
        float x = Math.Clamp(u, 0f, 1f) * Size - 0.5f;
        float y = Math.Clamp(v, 0f, 1f) * Size - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        var top = Color.Lerp(Texel(x0, y0), Texel(x0 + 1, y0), fx);
        var bottom = Color.Lerp(Texel(x0, y0 + 1), Texel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(top, bottom, fy);
    }

    private static Color Texel(int x, int y) => Texels[Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1)];

    private static Color[] Generate()
    {
        var texels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) texels[y * Size + x] = At(new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f));
        }

        return texels;
    }

    private static Color FromHueSaturation(float hue, float saturation)
    {
        float Channel(float offset)
        {
            float k = (offset + hue * 6f) % 6f;
            float full = 1f - Math.Clamp(Math.Min(k, 4f - k), 0f, 1f);
            return 1f - saturation * (1f - full);
        }

        return new Color(Channel(5f), Channel(3f), Channel(1f));
    }
}
