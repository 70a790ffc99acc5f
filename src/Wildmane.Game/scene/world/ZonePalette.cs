using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes.World;

/// <summary>The colours the map's surfaces and props are drawn in.</summary>
public static class ZonePalette
{
    /// <summary>Grass tufts by zone.</summary>
    public static readonly IReadOnlyList<Color> Grass =
        [Color.FromHex("6FA040"), Color.FromHex("4F8A35"), Color.FromHex("8AA078"), Color.FromHex("5A7A35")];

    /// <summary>Grass a grazer can eat: fresher and brighter than the tufts around it, so it is found.</summary>
    public static readonly Color EdibleGrass = Color.FromHex("7CC83A");

    /// <summary>Steppe tufts (the dry south-west of zone 0).</summary>
    public static readonly Color DryGrass = Color.FromHex("B0A050");

    /// <summary>Boulders by zone; the steppe's are the mesas' red stone.</summary>
    public static readonly IReadOnlyList<Color> Rock =
        [Color.FromHex("8A8378"), Color.FromHex("6E6F66"), Color.FromHex("9098A0"), Color.FromHex("5E6052")];

    public static readonly Color SteppeRock = Color.FromHex("A0704A");

    public static readonly Color Bark = Color.FromHex("5A4632");
    public static readonly Color DarkBark = Color.FromHex("3E3326");
    public static readonly Color PaleBark = Color.FromHex("8A7A62");

    public static readonly Color Water = Color.FromHex("3A6EA5", 0.72f);
    public static readonly Color MireWater = Color.FromHex("4A6A48", 0.8f);
    public static readonly Color Ice = Color.FromHex("C8E0F0", 0.9f);
    public static readonly Color Tar = Color.FromHex("1C1A18");

    public static readonly Color Earth = Color.FromHex("6A5038");
    public static readonly Color Twigs = Color.FromHex("7A5A3A");
    public static readonly Color ArenaStone = Color.FromHex("7A746A");

    /// <summary>Summer and winter foliage of the meadows' leaves.</summary>
    public static readonly Color SummerFoliage = Color.FromHex("5A9A33");
    public static readonly Color WinterFoliage = Color.FromHex("8C7440");
}
