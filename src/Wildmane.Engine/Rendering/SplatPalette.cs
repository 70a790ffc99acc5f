using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Rendering;

/// <summary>The ground colour of each splat layer, and how much it varies from place to place.</summary>
public sealed class SplatPalette
{
    private readonly Color[] colors;

    public SplatPalette(IReadOnlyList<Color> colors, float variation)
    {
        if (colors.Count == 0) throw new ArgumentException("A palette needs at least one colour.", nameof(colors));
        this.colors = [.. colors];
        Variation = variation;
    }

    /// <summary>
    /// The world's eight layers: 0 meadow grass, 1 dry grass, 2 dirt, 3 sand, 4 rock, 5 snow, 6 forest floor, 7 mud.
    /// </summary>
    public static SplatPalette Natural() => new(
        [
            Color.FromHex("5C8A3A"),
            Color.FromHex("A39A5A"),
            Color.FromHex("7A5C3E"),
            Color.FromHex("D2BF8C"),
            Color.FromHex("7D7A74"),
            Color.FromHex("EEF2F7"),
            Color.FromHex("4A5A2E"),
            Color.FromHex("56462F"),
        ],
        0.08f);

    public int Count => colors.Length;

    /// <summary>Largest brightness change the noise applies, as a fraction (0.08 = ±8 %).</summary>
    public float Variation { get; }

    /// <summary>The layer's colour; an index outside the palette reads as layer 0.</summary>
    public Color ColorOf(int layer) => layer >= 0 && layer < colors.Length ? colors[layer] : colors[0];
}
