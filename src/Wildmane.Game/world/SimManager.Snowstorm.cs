using System.Collections;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// The snowstorm (with the cold of zone 2), the heatwave and its brush fires, and the ground fog's end.
public sealed partial class SimManager
{
    /// <summary>
    /// The snowstorm's snow and wind sound plays at the level it has outside a shelter (a shelter lowers it to 0.2
    /// and leaving one brings it back to this), whatever fade the sound was in.
    /// </summary>
    public const float SnowstormVolume = 0.6f;

    private const float ObjectOffSeconds = 5f;
    private const float ShelteredFade = 0.3f;

    private static readonly WaitForSeconds BrushFireWait = new(0.1f);

    public ParticleEffect? snowParticles;

    private void StartSnowStorm(bool withFog)
    {
        EndStorm();
        SetSky(SkyAtmosphere.Dust, CloudCover.Overcast);
        if (snowAudio.Present())
        {
            if (snowAudioFade is not null) StopCoroutine(snowAudioFade);
            snowAudio.volume = SnowstormVolume;
            snowAudio.Play();
        }

        if (withFog) FogController.instance?.StartSnowstorm();
        CancelInvoke(nameof(TurnOffSnowObject));
        snowStormActive = true;
        if (!weatherIsPaused && snowParticles.Present())
        {
            snowParticles.gameObject.SetActive(true);
            snowParticles.Play(looping: true);
        }

        if (curZoneIndex == ColdZone) BeginLosingWarmth();
    }

    // The cold it brought stays until a campfire or a reset.
    private void EndSnowStorm()
    {
        snowStormActive = false;
        if (snowAudio.Present()) snowAudio.Stop();
        snowParticles?.Stop();
        FogController.instance?.EndSnowstorm();
        CancelInvoke(nameof(TurnOffSnowObject));
        Invoke(nameof(TurnOffSnowObject), ObjectOffSeconds);
    }

    public void TurnOffSnowObject() => snowParticles?.gameObject.SetActive(false);

    private void StartHeatwave() => heatwaveObject?.gameObject.SetActive(true);

    private void EndHeatwave()
    {
        heatwaveObject?.gameObject.SetActive(false);
        StartCoroutine(EndBrushFires());
    }

    private IEnumerator EndBrushFires()
    {
        foreach (var fire in brushFireParticles)
        {
            fire.SetActive(false);
            yield return BrushFireWait;
        }
    }

    private void EndFoggy()
    {
        if (!windyLoop.Present() || !windyLoop.isPlaying) return;
        FogController.instance?.EndGroundFog();
        StartCoroutine(SoftStopAudio(windyLoop, ShelteredFade));
    }
}
