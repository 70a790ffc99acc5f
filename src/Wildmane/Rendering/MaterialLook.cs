using System.Numerics;
using Wildmane.Engine.Rendering;
using Color = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Rendering;

/// <summary>What the shader takes from a material: its colour and how much snow lies on it.</summary>
internal static class MaterialLook
{
    /// <summary>The seasons' foliage colours: where the game set them they stand in for the material's own.</summary>
    private const string HealthyColor = "_HealthyColor";
    private const string DryColor = "_DryColor";

    /// <summary>The snow parameters the game sets: on the terrain quarters, and on the leaves of seasonal trees.</summary>
    private static readonly string[] SnowParameters = ["_SnowAmount", "_Snow_Amount"];

    public static Vector4 Tint(Material? material)
    {
        if (material is null) return Vector4.One;
        // Healthy and dry leaves mix across a crown; drawn as one colour, the crown takes their mean.
        var c = material.HasColor(HealthyColor) ? Color.Lerp(material.GetColor(HealthyColor), material.GetColor(DryColor), 0.5f) : material.color;
        return new Vector4(c.r, c.g, c.b, c.a);
    }

    /// <summary>0 (none) to 1 (upward faces white).</summary>
    public static float Snow(Material? material)
    {
        if (material is null) return 0f;
        float snow = 0f;
        foreach (var p in SnowParameters) snow = MathF.Max(snow, material.GetFloat(p));
        return Math.Clamp(snow, 0f, 1f);
    }
}
