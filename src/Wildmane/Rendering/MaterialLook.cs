using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Color = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Rendering;

/// <summary>What the shader takes from a material: its colour (with the water's sheen and foam, or a coat's pattern), how much snow lies on it and how wet it is.</summary>
internal static class MaterialLook
{
    /// <summary>The sky's light a reflecting water surface takes on.</summary>
    private static readonly Vector3 SkySheen = new(0.78f, 0.87f, 0.95f);

    /// <summary>The snow parameters the game sets: on the terrain quarters, and on the leaves of seasonal trees.</summary>
    private static readonly string[] SnowParameters = ["_SnowAmount", "_Snow_Amount"];

    public static Vector4 Tint(Material? material)
    {
        if (material is null) return Vector4.One;
        var c = material.GetFloat(FoliageParameters.Seasonal) > 0f ? SeasonColor(material) : material.color;
        var rgb = new Vector3(c.r, c.g, c.b);
        float reflection = Math.Clamp(material.GetFloat("_ReflectionIntensity"), 0f, 1f);
        float foam = Math.Clamp(material.GetFloat("_FoamIntensity"), 0f, 1f);
        if (reflection <= 0f && foam <= 0f) return new Vector4(rgb, c.a);
        // A reflecting surface shows more of the sky and less of what lies under it; foam whitens the ripples.
        rgb = Vector3.Lerp(rgb, SkySheen, reflection) + new Vector3(foam * 0.08f);
        return new Vector4(Vector3.Min(rgb, Vector3.One), MathF.Min(1f, c.a + reflection * 0.3f));
    }

    // Healthy and dry leaves mix across a crown; drawn as one colour, the crown takes their mean. Before the
    // season first writes them, the material's own colour stands.
    private static Color SeasonColor(Material material) =>
        material.HasColor(FoliageParameters.HealthyColor)
            ? Color.Lerp(material.GetColor(FoliageParameters.HealthyColor), material.GetColor(FoliageParameters.DryColor), 0.5f)
            : material.color;

    /// <summary>Steps of a pattern's size per unit, as packed in an instance's alpha.</summary>
    internal const float PatternSizeSteps = 16f;

    private const int MostPatternSizeSteps = 255;

    /// <summary>
    /// The colour a moving thing is instanced with. A patterned coat packs its pattern in beside the coat's colour,
    /// so its parts stay in their mesh's batch: each channel is the coat's (0 to 1) plus twice the mark's in 255ths,
    /// and the alpha is the coat's plus twice (kind + kinds × size in sixteenths); the shader unpacks them.
    /// </summary>
    public static Color InstanceTint(Material material)
    {
        var c = material.color;
        int kind = CoatPattern.KindOf(material);
        if (kind == 0) return c;
        var mark = CoatPattern.MarkOf(c);
        int size = Math.Clamp((int)MathF.Round(CoatPattern.SizeOf(material) * PatternSizeSteps), 1, MostPatternSizeSteps);
        return new Color(Pack(c.r, mark.r), Pack(c.g, mark.g), Pack(c.b, mark.b), Math.Clamp(c.a, 0f, 1f) + (2f * (kind + (CoatPattern.KindCount * size))));
    }

    private static float Pack(float coat, float mark) => Math.Clamp(coat, 0f, 1f) + (2f * MathF.Round(Math.Clamp(mark, 0f, 1f) * 255f));

    /// <summary>
    /// How wet the rain leaves a terrain material (the rain's strength, 0-1) and how full its puddles are (0-1), from
    /// the weather's "_RainIntensityScale" and "_PuddleParams"; zero for anything else.
    /// </summary>
    public static Vector2 Wet(Material material) => new(
        Math.Clamp(material.GetVector("_RainIntensityScale").X, 0f, 1f),
        Math.Clamp(material.GetVector("_PuddleParams").Y, 0f, 1f));

    /// <summary>0 (none) to 1 (upward faces white).</summary>
    public static float Snow(Material? material)
    {
        if (material is null) return 0f;
        float snow = 0f;
        foreach (var p in SnowParameters) snow = MathF.Max(snow, material.GetFloat(p));
        return Math.Clamp(snow, 0f, 1f);
    }
}
