using System.Numerics;

namespace Wildmane.Engine.Sky;

/// <summary>
/// Where the sun stands at an hour: it rises in the east (+x) at sunrise, stands highest toward the south (-z)
/// at noon, sets in the west at sunset and runs on below the horizon through the night.
/// </summary>
public static class SunPath
{
    /// <summary>The sun's height above the horizon at midday, in degrees.</summary>
    public const float NoonElevation = 60f;

    private const float MinHalfLength = 0.01f;

    /// <summary>The unit vector from the ground toward the sun.</summary>
    public static Vector3 DirectionToSun(float hour, float sunriseHour, float sunsetHour)
    {
        float dayHours = DayHours(sunriseHour, sunsetHour);
        float angle = hour >= sunriseHour && hour < sunsetHour
            ? MathF.PI * (hour - sunriseHour) / dayHours
            : MathF.PI * (1f + HoursSinceSunset(hour, sunsetHour) / (24f - dayHours));
        float tilt = (90f - NoonElevation) * MathF.PI / 180f;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle) * MathF.Cos(tilt), -MathF.Sin(angle) * MathF.Sin(tilt));
    }

    /// <summary>How far the day has come: 0 at sunrise, 0.5 at noon, 1 at sunset (held outside the day).</summary>
    public static float DayProgress(float hour, float sunriseHour, float sunsetHour) =>
        Math.Clamp((hour - sunriseHour) / DayHours(sunriseHour, sunsetHour), 0f, 1f);

    /// <summary>How far the night has come: 0 at sunset, 0.5 halfway through, 1 at sunrise (held by day).</summary>
    public static float NightProgress(float hour, float sunriseHour, float sunsetHour) =>
        Math.Clamp(HoursSinceSunset(hour, sunsetHour) / (24f - DayHours(sunriseHour, sunsetHour)), 0f, 1f);

    private static float DayHours(float sunriseHour, float sunsetHour) =>
        Math.Clamp(sunsetHour - sunriseHour, MinHalfLength, 24f - MinHalfLength);

    private static float HoursSinceSunset(float hour, float sunsetHour) => ((hour - sunsetHour) % 24f + 24f) % 24f;
}
