using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes;

/// <summary>
/// Coat colours of each kind (ten: four common, two rare, one near-white, three patterned copies of the
/// first three) and the ten mane colours every kind shares.
/// </summary>
public static class CoatColorTable
{
    public static readonly string[] ManeColors =
        ["2A2522", "5A3A22", "8A5A32", "E0D0A0", "9A9A96", "F0EEE8", "A04A28", "6A3A2A", "C0C4C8", "D8A848"];

    /// <summary>The four common coats of each kind; rare, near-white and patterned coats derive from them.</summary>
    private static readonly string[][] CommonCoats =
    [
        ["7A4A2A", "9C5A2E", "2B2522", "8C8C88"], // horse
        ["A88A60", "8A6E4E", "6A5A48", "B8A888"], // coyote
        ["4A5A32", "5A6A3A", "3A4428", "6A6A4A"], // crocodile
        ["5A3A22", "3A2A1E", "7A5A3A", "2A2220"], // bear
        ["8A6440", "6E4E32", "A07A50", "5A4430"], // elk
        ["C8C0B0", "B0A898", "D8D0C0", "9A9488"], // snow leopard
        ["5A4434", "3A2E26", "7A5E44", "4A4440"], // fruit bat
        ["E8E4DA", "C8BCA8", "A89880", "6A6058"], // mountain goat
        ["5A3E26", "3E2A1A", "7A5A3A", "8A7A6A"], // eagle
        ["4A3A30", "6A5040", "2E2620", "7A6A5A"], // boar
    ];

    public static readonly string[] PatternNames = ["dapple", "patches", "spots"];

    /// <summary>The ten coats of a kind: (colour, pattern name or empty).</summary>
    public static (Color Color, string Pattern)[] CoatsOf(int kind)
    {
        var common = CommonCoats[kind];
        var basis = common.Select(h => Color.FromHex(h)).ToArray();
        return
        [
            (basis[0], ""), (basis[1], ""), (basis[2], ""), (basis[3], ""),
            (Brighten(basis[1], 1.35f), ""), (Brighten(basis[2], 0.6f), ""),
            (new Color(0.93f, 0.91f, 0.88f), ""),
            (basis[0], PatternNames[0]), (basis[1], PatternNames[1]), (basis[2], PatternNames[2]),
        ];
    }

    private static Color Brighten(Color c, float f) => new(Math.Min(1f, c.r * f), Math.Min(1f, c.g * f), Math.Min(1f, c.b * f));
}
