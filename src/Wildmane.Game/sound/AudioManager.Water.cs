using System.Collections;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// Under water the ambience is muffled and the underwater loop plays; wading and swimming bring up the water loop.
public sealed partial class AudioManager
{
    private const float UnderwaterVolume = 0.1f;
    private const float AboveWaterVolume = 0.4f;
    private const float WaterFadeSpeed = 1f;
    private const float WaterFadeStep = 0.01f;

    /// <summary>The ambient sources the under-water switch turns down: the above-water loops, never the underwater loop 0.</summary>
    public int[] aboveWaterAudios = [1, 2, 3];

    /// <summary>Entry 0 of each is the sky's day or night sound, muffled under water too.</summary>
    public DayNightSound?[] myDayScripts = [], myNightScripts = [];

    public AudioSource? waterAmbience;

    public void SetUnderWaterAudio(bool isUnderwater)
    {
        float level = isUnderwater ? UnderwaterVolume : AboveWaterVolume;
        foreach (int i in aboveWaterAudios)
        {
            if (i > 0 && i < allAmbientAudios.Length && allAmbientAudios[i].Present()) allAmbientAudios[i]!.volume = level;
        }

        if (allAmbientAudios.Length > 0 && allAmbientAudios[0].Present())
        {
            if (isUnderwater) allAmbientAudios[0]!.Play();
            else allAmbientAudios[0]!.Stop();
        }

        SetSkySoundVolume(myDayScripts, level);
        SetSkySoundVolume(myNightScripts, level);
    }

    public void StartWaterAmbience()
    {
        if (!waterAmbience.Present()) return;
        if (!waterAmbience.isPlaying) waterAmbience.Play();
        waterAmbience.StartFade(LerpAudioVolume(waterAmbience, 1f, WaterFadeSpeed));
    }

    public void StopWaterAmbience()
    {
        if (waterAmbience.Present()) waterAmbience.StartFade(LerpAudioVolume(waterAmbience, 0f, WaterFadeSpeed));
    }

    /// <summary>
    /// By 0.01 a step, a step every speed / 100 s, to the desired volume (at most 1); a fade down stops the source at
    /// its end. A speed of 0 or less goes there at once.
    /// </summary>
    public IEnumerator LerpAudioVolume(AudioSource audioToFade, float desiredAmount, float speed)
    {
        float target = Math.Clamp(desiredAmount, 0f, 1f);
        bool down = audioToFade.volume > target;
        if (speed <= 0f)
        {
            audioToFade.volume = target;
        }
        else
        {
            var wait = new WaitForSeconds(speed / 100f);
            while (down ? audioToFade.volume > target : audioToFade.volume < target)
            {
                audioToFade.volume = down ? Math.Max(target, audioToFade.volume - WaterFadeStep) : Math.Min(target, audioToFade.volume + WaterFadeStep);
                yield return wait;
            }
        }

        if (down) audioToFade.Stop();
    }

    private static void SetSkySoundVolume(DayNightSound?[] sounds, float level)
    {
        if (sounds.Length > 0 && sounds[0].Present()) sounds[0]!.Volume = level;
    }
}
