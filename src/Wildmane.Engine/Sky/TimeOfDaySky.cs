using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Sky;

/// <summary>
/// The time-of-day sky on the scene's sky object: runs the clock and the weather's cross-fade on game time
/// and tints the world from the day and night colour sets: the sun or moon light, the scene's ambient
/// light and fog colour, and the main camera's background.
/// </summary>
public sealed class TimeOfDaySky : Behaviour
{
    // The sun's height (as the sine of its elevation) over which day and night colours blend at twilight.
    private const float TwilightBand = 0.08f;

    // The sun's or moon's height at which its light reaches full strength.
    private const float FullLightHeight = 0.2f;

    private float sinceRefresh;
    private float lightUpdateInterval;

    public SkyClock Clock { get; } = new(new DateTime(2019, 5, 3, 12, 0, 0));
    public SkyWeather Weather { get; } = new();

    public SkyParameters Day { get; set; } = SkyParameters.Day();
    public SkyParameters Night { get; set; } = SkyParameters.Night();

    /// <summary>The directional light that is the sun by day and the moon by night.</summary>
    public Light? Sun { get; set; }

    /// <summary>The camera whose background shows the sky colour.</summary>
    public Camera? Camera { get; set; }

    public float SunIntensity { get; set; } = 1f;
    public float MoonIntensity { get; set; } = 0.25f;

    /// <summary>Game seconds between refreshes of the light and colours; 0 refreshes every frame.</summary>
    public float LightUpdateInterval
    {
        get => lightUpdateInterval;
        set => lightUpdateInterval = Math.Max(0f, value);
    }

    public DateTime DateTime => Clock.DateTime;
    public float Hour => Clock.Hour;
    public bool IsNight => Clock.IsNight;
    public bool IsDay => Clock.IsDay;

    /// <summary>The way the sun's or moon's light travels (from the sky toward the ground).</summary>
    public Vector3 LightDirection { get; private set; } = -Vector3.UnitY;

    public float LightIntensity { get; private set; }
    public Color LightColor { get; private set; }
    public Color SkyColor { get; private set; }
    public Color AmbientColor { get; private set; }
    public Color CloudColor { get; private set; }
    public Color FogColor { get; private set; }

    protected internal override void Start()
    {
        Weather.Settle();
        Refresh();
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        Clock.Advance(dt);
        Weather.Advance(dt);
        sinceRefresh += dt;
        if (sinceRefresh >= lightUpdateInterval) Refresh();
    }

    /// <summary>Recomputes the light, sky, ambient, cloud and fog colours now and hands them to the scene.</summary>
    public void Refresh()
    {
        sinceRefresh = 0f;
        float hour = Clock.Hour;
        float rise = Clock.SunriseHour;
        float set = Clock.SunsetHour;
        var toSun = SunPath.DirectionToSun(hour, rise, set);
        float dayProgress = SunPath.DayProgress(hour, rise, set);
        float nightProgress = SunPath.NightProgress(hour, rise, set);
        float dayWeight = SkyMath.SmoothStep(-TwilightBand, TwilightBand, toSun.Y);

        Color Blend(Func<SkyParameters, Gradient> pick) =>
            Color.Lerp(pick(Night).Evaluate(nightProgress), pick(Day).Evaluate(dayProgress), dayWeight);

        // One light serves both: it turns into the moon, opposite the sun, once the sun is half set,
        // and is dark at that moment so the turn does not show.
        bool sunUp = dayWeight >= 0.5f;
        float height = sunUp ? toSun.Y : -toSun.Y;
        LightDirection = sunUp ? -toSun : toSun;
        LightColor = sunUp ? Day.LightColor.Evaluate(dayProgress) : Night.LightColor.Evaluate(nightProgress);
        LightIntensity = (sunUp ? SunIntensity : MoonIntensity) * Math.Clamp(height / FullLightHeight, 0f, 1f) * Weather.LightFactor;
        SkyColor = Weather.Tint(Blend(static p => p.SkyColor));
        FogColor = Weather.Tint(Blend(static p => p.FogColor));
        CloudColor = Weather.Tint(Blend(static p => p.CloudColor));
        var ambient = Blend(static p => p.AmbientColor);
        AmbientColor = (ambient * (0.5f + 0.5f * Weather.LightFactor)).WithAlpha(ambient.a);
        Apply();
    }

    private void Apply()
    {
        if (Sun.Present())
        {
            Sun.color = LightColor;
            Sun.intensity = LightIntensity;
            Sun.transform.Rotation = Angles.LookRotation(LightDirection);
        }

        if (Camera.Present()) Camera.backgroundColor = SkyColor;
        if (scene.Services.Find<RenderSettings>() is { } render)
        {
            render.ambientLight = AmbientColor.WithAlpha(1f);
            render.fogColor = FogColor.WithAlpha(1f);
        }
    }
}
