using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Scenes;

/// <summary>
/// A coat material's pattern as drawn on the body: its kind (by the pattern name on the material), the colour of
/// its marks and their size. The marks are darker than the coat, as the portrait's dark cell shows through its
/// cut-outs; a coat too dark for that gets lighter marks, so its pattern still shows.
/// </summary>
public static class CoatPattern
{
    /// <summary>The material's parameter: how large the marks are, 1 on a horse, smaller on smaller kinds.</summary>
    public const string SizeParameter = "_PatternScale";

    /// <summary>The pattern kinds: 0 plain, then 1 up by <see cref="CoatColorTable.PatternNames"/>.</summary>
    public const int KindCount = 4;

    /// <summary>The horse's torso length, which patterns are sized by.</summary>
    private const float HorseLength = 1.15f;

    /// <summary>Below this brightness the marks are lighter than the coat.</summary>
    private const float DarkCoat = 0.22f;

    /// <summary>The coat material for a coat of the table: its colour, its pattern and the pattern's size for the kind's body.</summary>
    public static Material Coat(string name, (Color Color, string Pattern) coat, BodyPlan plan)
    {
        var material = new Material(name, coat.Color) { texture = coat.Pattern };
        if (coat.Pattern.Length > 0) material.SetFloat(SizeParameter, SizeFor(plan));
        return material;
    }

    /// <summary>0 for a plain coat, else 1 up by <see cref="CoatColorTable.PatternNames"/>.</summary>
    public static int KindOf(Material material)
    {
        var names = CoatColorTable.PatternNames;
        if (material.texture.Length == 0) return 0;
        for (int i = 0; i < names.Length; i++)
        {
            if (string.Equals(material.texture, names[i], StringComparison.Ordinal)) return i + 1;
        }

        return 0;
    }

    /// <summary>The marks' size; a material that never set one draws them at the horse's size.</summary>
    public static float SizeOf(Material material)
    {
        float size = material.GetFloat(SizeParameter);
        return size > 0f ? size : 1f;
    }

    /// <summary>The marks' colour on a coat of this (tinted) colour.</summary>
    public static Color MarkOf(Color coat)
    {
        float brightness = (0.3f * coat.r) + (0.59f * coat.g) + (0.11f * coat.b);
        return brightness < DarkCoat
            ? new Color(coat.r + ((1f - coat.r) * 0.35f), coat.g + ((1f - coat.g) * 0.33f), coat.b + ((1f - coat.b) * 0.3f), coat.a)
            : new Color(coat.r * 0.45f, coat.g * 0.42f, coat.b * 0.4f, coat.a);
    }

    /// <summary>Gives a body's own coat the pattern of a coat choice (or none, for a plain one).</summary>
    public static void CopyOnto(Material choice, Material coat)
    {
        coat.texture = choice.texture;
        coat.SetFloat(SizeParameter, choice.GetFloat(SizeParameter));
    }

    private static float SizeFor(BodyPlan plan)
    {
        float length = plan switch
        {
            QuadrupedPlan q => q.BodyLength,
            BirdPlan b => b.BodyLength,
            _ => HorseLength,
        };
        return Math.Clamp(length / HorseLength, 0.3f, 1.5f);
    }
}
