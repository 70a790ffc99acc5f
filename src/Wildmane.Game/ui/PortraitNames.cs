using System.Globalization;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>
/// The sprite names of the drawn portraits, shared by the HUD that asks for them and the atlas that paints them.
/// A portrait names its animal's species (a kind for the herd), age and coat, since a patterned coat is drawn into
/// its shape; the colour pictures of the appearance tab name the kind's adult in each coat.
/// </summary>
public static class PortraitNames
{
    /// <summary>Every species of the wild, its first ten the playable kinds.</summary>
    public const int SpeciesCount = 14;

    /// <summary>The playable kinds, species 0 to 9.</summary>
    public const int KindCount = 10;

    public const int AgeCount = 3;
    public const int CoatCount = 10;

    /// <summary>Coats from this one on are the patterned copies of the first three.</summary>
    private const int FirstPatternedCoat = 7;

    /// <summary>The coat's pattern (1 to 3, by <see cref="CoatColorTable.PatternNames"/>), 0 for a plain coat.</summary>
    public static int PatternOf(int coat) => coat >= FirstPatternedCoat && coat < CoatCount ? coat - FirstPatternedCoat + 1 : 0;

    public static string Coat(int species, int age, int coat) => Name("cat", species, age, coat);

    public static string Mane(int species, int age, int maneColor) => Name("mane", species, age, maneColor);

    /// <summary>The colour picture k of a kind: its adult in coat k.</summary>
    public static string ColorPicture(int kind, int coat) => string.Create(CultureInfo.InvariantCulture, $"cat{kind}_{coat}");

    private static string Name(string prefix, int species, int age, int color) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{species}_{age}_{color}");
}
