namespace Wildmane.Engine.Sky;

/// <summary>Small number helpers the sky's fades and blends share.</summary>
internal static class SkyMath
{
    /// <summary>Steps from current toward target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;

    /// <summary>0 below edge0, 1 above edge1, an S-curve between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
