/*
 * Quiets rain, snow and wind in PauseWeather and brings them back in ResumeWeather, with
 * weatherIsPaused recording which of the two ran last. Each call looks afresh at what is active:
 * rain by isRaining, snow and wind by whether their source is playing. Pausing lowers volumes but
 * stops no audio source, so the same tests can still find the weather on resume.
 */
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

// Inside a shelter the weather goes quiet: the falling rain and snow stop, their sounds drop to 0.2 and come back to 0.6.
public sealed partial class SimManager
{
    private const float ShelteredVolume = 0.2f;
    private const float OpenAirVolume = 0.6f;

    public bool weatherIsPaused;

    public void PauseWeather(int blockIndex)
    {
        if (isRaining)
        {
            rainParticles?.Stop();
            GlideTo(rainAudio, ShelteredVolume);
        }

        if (snowAudio.Present() && snowAudio.isPlaying)
        {
            snowParticles?.Stop();
            GlideTo(snowAudio, ShelteredVolume);
        }

        if (windyLoop.Present() && windyLoop.isPlaying) StartCoroutine(LerpAudioVolume(windyLoop, ShelteredVolume));
        // Set even when no weather was active, so it tells of the call, not of any rain or snow.
        weatherIsPaused = true;
    }

    public void ResumeWeather(int blockIndex)
    {
        // If isRaining was cleared since the pause, the rain particles stay stopped.
        if (isRaining)
        {
            Resume(rainParticles);
            GlideTo(rainAudio, OpenAirVolume);
        }

        if (snowAudio.Present() && snowAudio.isPlaying)
        {
            Resume(snowParticles);
            GlideTo(snowAudio, OpenAirVolume);
        }

        if (windyLoop.Present() && windyLoop.isPlaying) StartCoroutine(LerpAudioVolume(windyLoop, OpenAirVolume));
        weatherIsPaused = false;
    }

    private static void Resume(Wildmane.Engine.Effects.ParticleEffect? particles)
    {
        if (!particles.Present()) return;
        particles.Play(looping: true);
        particles.gameObject.SetActive(true);
    }

    private void GlideTo(AudioSource? audio, float volume)
    {
        if (!audio.Present()) return;
        audio.volume = volume;
        StartCoroutine(LerpAudioVolume(audio, volume));
    }
}
