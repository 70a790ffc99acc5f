namespace Wildmane.Engine.Rendering;

/// <summary>
/// How much of a thing at a distance the air hides: thick air thickens from the start distance by its density
/// (the share of the remaining view lost per metre), and closes fully over the last quarter before the end
/// distance, so the far plane's cut never shows. Drifting noise thins the thick air, never the closing.
/// The lit shader works out the same per vertex.
/// </summary>
public static class DistanceFog
{
    /// <summary>The share of the end distance from which the air closes fully.</summary>
    public const float ClosingFrom = 0.75f;

    /// <summary>0 (clear) to 1 (only the fog colour shows).</summary>
    /// <param name="thinning">The share of the thick air the noise leaves at that spot: 1 without noise.</param>
    public static float Amount(float distance, RenderSettings fog, float thinning = 1f)
    {
        float air = 1f - MathF.Exp(-Math.Max(fog.fogDensity, 0f) * Math.Max(distance - fog.fogStartDistance, 0f));
        return Math.Max(air * thinning, Closing(distance, fog.fogEndDistance));
    }

    /// <summary>The drifting noise's thinning at a point of the ground at a time: 1 - strength × a wave in 0..1.</summary>
    public static float Thinning(float x, float z, float seconds, float strength)
    {
        float wave = 0.5f + 0.25f * (MathF.Sin(0.021f * x + 0.6f * seconds) + MathF.Sin(0.017f * z - 0.45f * seconds + 0.011f * x));
        return 1f - Math.Clamp(strength, 0f, 1f) * wave;
    }

    private static float Closing(float distance, float end)
    {
        float t = Math.Clamp((distance - end * ClosingFrom) / Math.Max(end * (1f - ClosingFrom), 0.001f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
