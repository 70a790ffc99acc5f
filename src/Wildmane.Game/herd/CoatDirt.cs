using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

/// <summary>
/// The dirt a cleaning rubs off a coat. The dirt material's cutoff rises from 0.4 with the cleaning; the coat is
/// drawn in the dirt's colour, fading toward the coat's own colour as the cutoff nears its value at a full meter.
/// </summary>
public static class CoatDirt
{
    /// <summary>The dirt material's parameter: how much of the dirt is cut away.</summary>
    public const string Cutoff = "_Cutoff";
    public const float StartCutoff = 0.4f;

    /// <summary>The dirt's own colour, kept on the material while its drawn colour fades.</summary>
    private const string DirtColor = "_DirtColor";

    /// <summary>The cutoff at a full meter (an amount of 1), where the coat shows clean.</summary>
    private const float CleanCutoff = StartCutoff + 0.2f;

    /// <summary>The coat is drawn dirty, at the cutoff of a cleaning that has not begun.</summary>
    public static void Put(AnimalBody? body, Material? dirt)
    {
        if (dirt is null) return;
        if (!dirt.HasColor(DirtColor)) dirt.SetColor(DirtColor, dirt.color);
        SetCutoff(body, dirt, StartCutoff);
        body?.ShowCoatAs(dirt);
    }

    /// <summary>The dirt after a cleaning of the given amount (0 to 1 and a little past).</summary>
    public static void SetLevel(AnimalBody? body, Material? dirt, float cleanAmount)
    {
        if (dirt is not null) SetCutoff(body, dirt, (cleanAmount / 5f) + StartCutoff);
    }

    /// <summary>The coat is drawn in its own material again.</summary>
    public static void Remove(AnimalBody? body) => body?.ShowCoatAs(null);

    private static void SetCutoff(AnimalBody? body, Material dirt, float cutoff)
    {
        dirt.SetFloat(Cutoff, cutoff);
        float cleaned = Math.Clamp((cutoff - StartCutoff) / (CleanCutoff - StartCutoff), 0f, 1f);
        var coat = body?.coat.color ?? dirt.GetColor(DirtColor);
        dirt.color = Color.Lerp(dirt.GetColor(DirtColor), coat, cleaned) with { a = 1f };
    }
}
