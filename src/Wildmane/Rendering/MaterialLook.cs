using System.Numerics;
using Wildmane.Engine.Rendering;
using Color = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Rendering;

/// <summary>What the shader takes from a material: its colour and how much snow lies on it.</summary>
internal static class MaterialLook
{

    /// <summary>The snow parameters the game sets: on the terrain quarters, and on the leaves of seasonal trees.</summary>
    private static readonly string[] SnowParameters = ["_SnowAmount", "_Snow_Amount"];

    public static Vector4 Tint(Material? material)
    {
        if (material is null) return Vector4.One;
        var c = material.GetFloat(FoliageParameters.Seasonal) > 0f ? SeasonColor(material) : material.color;
        return new Vector4(c.r, c.g, c.b, c.a);
    }

    // Healthy and dry leaves mix across a crown; drawn as one colour, the crown takes their mean. Before the
    // season first writes them, the material's own colour stands.
    private static Color SeasonColor(Material material) =>
        material.HasColor(FoliageParameters.HealthyColor)
            ? Color.Lerp(material.GetColor(FoliageParameters.HealthyColor), material.GetColor(FoliageParameters.DryColor), 0.5f)
            : material.color;

    /// <summary>0 (none) to 1 (upward faces white).</summary>
    public static float Snow(Material? material)
    {
        if (material is null) return 0f;
        float snow = 0f;
        foreach (var p in SnowParameters) snow = MathF.Max(snow, material.GetFloat(p));
        return Math.Clamp(snow, 0f, 1f);
    }
}
