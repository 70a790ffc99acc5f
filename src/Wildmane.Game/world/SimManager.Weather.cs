using Wildmane.Engine.Audio;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// One global weather at a time, rolled every 15 to 45 minutes from the zone and the season. Nothing of it
// is saved: every start is normal, dry and unflooded.
public sealed partial class SimManager
{
    private const float MinWeatherSeconds = 900f;
    private const float MaxWeatherSeconds = 2700f;
    private const float WeatherFadeSeconds = 10f;
    private const int SandstormZone = 0;
    private const int ColdZone = 2;

    public WeatherType curWeatherType = WeatherType.normal;
    public AudioSource? snowAudio;
    public AudioSource? windyLoop;
    public float snowChance = 0.8f;
    public bool snowStormActive;
    public Transform? heatwaveObject;

    // The last fade started on the shared snow and wind sound, so that a snowstorm can end the sandstorm's fade-out.
    private Routine? snowAudioFade;
    public GameObject[] brushFireParticles = [];

    public SkyWeather myWeatherController => mySkyController.Weather;

    public void ChangeWeather()
    {
        CancelInvoke(nameof(ChangeWeather));
        Invoke(nameof(ChangeWeather), Random.Range(MinWeatherSeconds, MaxWeatherSeconds));
        myWeatherController.FadeTime = WeatherFadeSeconds;
        float r = Random.Value;
        var branch = PickWeatherBranch(r, curSeasonProgress, curZoneIndex, () => Random.Value < rainChance);
        RunWeatherBranch(branch, fullForce: false);
    }

    /// <summary>
    /// The first branch whose test holds for the roll r, season progress p and zone z; a failing extra test
    /// falls through with the same r. The storm's second roll is asked only when r reaches its branch.
    /// </summary>
    public static WeatherBranch PickWeatherBranch(float r, float p, int z, Func<bool> rainRoll)
    {
        if (r < 0.4f) return WeatherBranch.Normal;
        if (r < 0.5f && z == SandstormZone) return WeatherBranch.Sandstorm;
        if (r < 0.6f && z > 0 && (p > 0.8f || p < 0.3f)) return WeatherBranch.Snowstorm;
        if (r < 0.7f && p > 0.4f && p < 0.7f) return WeatherBranch.Heatwave;
        if (r < 0.9f && rainRoll()) return WeatherBranch.RainStorm;
        return WeatherBranch.Clear;
    }

    /// <summary>
    /// Starts a weather at once, as a roll would bring it (the scripted runs' and tests' way in). A storm
    /// started so always brings its clouds and a snowstorm its fog, which a roll brings only most times.
    /// </summary>
    public void StartWeather(WeatherBranch branch)
    {
        myWeatherController.FadeTime = WeatherFadeSeconds;
        RunWeatherBranch(branch, fullForce: true);
    }

    /// <summary>True in a rain storm, a snowstorm or a sandstorm.</summary>
    public bool GetIsStorming() => curWeatherType is WeatherType.storm or WeatherType.foggy or WeatherType.sandstorm;

    // Each branch ends the other kinds explicitly, in its own order, then starts its own.
    private void RunWeatherBranch(WeatherBranch branch, bool fullForce)
    {
        switch (branch)
        {
            case WeatherBranch.Normal:
                curWeatherType = WeatherType.normal;
                EndStorm();
                EndSnowStorm();
                EndFoggy();
                EndHeatwave();
                EndSandstorm();
                WeatherNormal();
                break;
            case WeatherBranch.Sandstorm:
                curWeatherType = WeatherType.sandstorm;
                EndStorm();
                EndSnowStorm();
                EndHeatwave();
                EndFoggy();
                StartSandstorm();
                break;
            case WeatherBranch.Snowstorm:
                curWeatherType = WeatherType.foggy;
                EndStorm();
                EndFoggy();
                EndHeatwave();
                EndSandstorm();
                StartSnowStorm(fullForce || Random.Value < 0.7f);
                break;
            case WeatherBranch.Heatwave:
                curWeatherType = WeatherType.clear;
                EndSnowStorm();
                EndFoggy();
                EndStorm();
                EndSandstorm();
                StartHeatwave();
                break;
            case WeatherBranch.RainStorm:
                curWeatherType = WeatherType.storm;
                EndSnowStorm();
                EndHeatwave();
                EndFoggy();
                EndSandstorm();
                WeatherStormy(fullForce || Random.Value < 0.95f);
                break;
            default:
                curWeatherType = WeatherType.clear;
                EndStorm();
                EndSnowStorm();
                EndFoggy();
                EndSandstorm();
                EndHeatwave();
                break;
        }
    }

    private void SetSky(SkyAtmosphere atmosphere, CloudCover clouds)
    {
        myWeatherController.Atmosphere = atmosphere;
        myWeatherController.Clouds = clouds;
    }

    private void WeatherNormal() => SetSky(SkyAtmosphere.Clear, CloudCover.Scattered);

    private void StartSandstorm()
    {
        FogController.instance?.StartSandstorm();
        SetSky(SkyAtmosphere.Storm, CloudCover.Overcast);
        if (!snowAudio.Present()) return;
        snowAudio.Play();
        snowAudioFade = StartCoroutine(SoftStartAudio(snowAudio, 1f, 5f));
    }

    private void EndSandstorm()
    {
        FogController.instance?.EndSandstorm();
        if (snowAudio.Present()) snowAudioFade = StartCoroutine(SoftStopAudio(snowAudio, 5f));
    }
}
