/*
 * Holds an immutable colour; the operations return new values and do not clamp channels, so
 * products can pass 1.
 */
namespace Wildmane.Engine.Graphics;

/// <summary>A colour with red, green, blue and alpha as floats, 0 to 1 for ordinary colours.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>A colour from a six-digit hex text such as "7A4A2A".</summary>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        // Leading '#' signs are dropped first; text that is not hex throws.
        int v = Convert.ToInt32(hex.TrimStart('#'), 16);
        // Each byte is shifted down, masked and divided by 255: 7A in "7A4A2A" is 122, so red is
        // about 0.478.
        return new(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, alpha);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color from, Color to, float t)
    {
        // Keeps the result between both ends: t = 1.5 acts as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is scaled too; use WithAlpha afterwards to keep opacity.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
}
