using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Sky;

/// <summary>
/// A colour ramp over 0 to 1: red, green and blue follow the colour keys, opacity follows the alpha keys.
/// Immutable but for <see cref="GlideToward"/>, which only the maker of a gradient nobody else holds calls, so a
/// gradient copied aside keeps its colours when the sky is given another one.
/// </summary>
public sealed class Gradient
{
    private readonly ColorKey[] colorKeys;
    private readonly AlphaKey[] alphaKeys;

    /// <param name="colorKeys">At least one key; kept sorted by time.</param>
    /// <param name="alphaKeys">Opacity keys; none means fully opaque everywhere.</param>
    public Gradient(IEnumerable<ColorKey> colorKeys, IEnumerable<AlphaKey>? alphaKeys = null)
    {
        this.colorKeys = [.. colorKeys.OrderBy(static k => k.Time)];
        if (this.colorKeys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        this.alphaKeys = alphaKeys is null ? [new(1f, 0f), new(1f, 1f)] : [.. alphaKeys.OrderBy(static k => k.Time)];
        if (this.alphaKeys.Length == 0) this.alphaKeys = [new(1f, 0f), new(1f, 1f)];
    }

    public IReadOnlyList<ColorKey> ColorKeys => colorKeys;
    public IReadOnlyList<AlphaKey> AlphaKeys => alphaKeys;

    /// <summary>A gradient through the colours at evenly spread times (three colours: 0, 0.5 and 1), fully opaque.</summary>
    public static Gradient Even(params Color[] colors)
    {
        if (colors.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(colors));
        float step = colors.Length == 1 ? 0f : 1f / (colors.Length - 1);
        return new Gradient(colors.Select((c, i) => new ColorKey(c, i * step)));
    }

    /// <summary>
    /// Moves each colour key the share of the way to the other gradient's key of the same index, in place, times and
    /// opacity kept: a glide stepping a gradient of its own makes no garbage.
    /// </summary>
    public void GlideToward(Gradient to, float share)
    {
        int keys = Math.Min(colorKeys.Length, to.colorKeys.Length);
        for (int k = 0; k < keys; k++) colorKeys[k] = colorKeys[k] with { Color = Color.Lerp(colorKeys[k].Color, to.colorKeys[k].Color, share) };
    }

    /// <summary>The colour at a time; before the first key the first colour, after the last key the last.</summary>
    public Color Evaluate(float time)
    {
        var (from, to, t) = Segment(colorKeys, time, static k => k.Time);
        var rgb = Color.Lerp(colorKeys[from].Color, colorKeys[to].Color, t);
        var (afrom, ato, at) = Segment(alphaKeys, time, static k => k.Time);
        float alpha = alphaKeys[afrom].Alpha + (alphaKeys[ato].Alpha - alphaKeys[afrom].Alpha) * at;
        return rgb.WithAlpha(alpha);
    }

    private static (int From, int To, float T) Segment<T>(T[] keys, float time, Func<T, float> timeOf)
    {
        if (time <= timeOf(keys[0])) return (0, 0, 0f);
        for (int i = 1; i < keys.Length; i++)
        {
            float end = timeOf(keys[i]);
            if (time > end) continue;
            float start = timeOf(keys[i - 1]);
            float span = end - start;
            return (i - 1, i, span <= 0f ? 1f : (time - start) / span);
        }

        return (keys.Length - 1, keys.Length - 1, 0f);
    }
}
