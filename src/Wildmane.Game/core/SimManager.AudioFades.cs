using System.Collections;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// Step-wise volume fades for music, weather and boss areas. Fades on one source by different callers run side
// by side; each step waits a moment of game time, so a fade moves one step a frame.
public sealed partial class SimManager
{
    internal const float FadeStep = 0.01f;
    internal const float SilentVolume = 0.01f;
    private const float PlayerAudioFadeTime = 0.3f;

    internal static readonly WaitForSeconds FadeWait = new(0.001f);

    /// <summary>
    /// Volume 0 and play, then up by speed × 0.01 a step to the maximum (at most 1); a speed of 0 or less starts
    /// at the maximum at once.
    /// </summary>
    public IEnumerator SoftStartAudio(AudioSource audioToFade, float maxVolume, float speed) => new SoftStartSteps().Begin(audioToFade, maxVolume, speed);

    /// <summary>Down by 0.01 / fadeTime a step; stopped once at 0.01 or below, at once for a fade time of 0 or less.</summary>
    public IEnumerator SoftStopAudio(AudioSource audioToFade, float fadeTime) => new SoftStopSteps().Begin(audioToFade, fadeTime);

    /// <summary>Glides the volume by 0.01 a step to the desired amount (at most 1); the source keeps playing.</summary>
    public IEnumerator LerpAudioVolume(AudioSource audioToFade, float desiredAmount)
    {
        if (audioToFade.volume > desiredAmount)
        {
            while (audioToFade.volume > desiredAmount && Nudge(audioToFade, -FadeStep)) yield return FadeWait;
        }
        else
        {
            while (audioToFade.volume < desiredAmount && Nudge(audioToFade, FadeStep)) yield return FadeWait;
        }
    }

    // A volume held at 0 or 1 cannot move on toward a target beyond it: the fade ends there.
    private static bool Nudge(AudioSource source, float change)
    {
        float before = source.volume;
        source.volume += change;
        return source.volume != before;
    }

    public void FadePlayerAudio(AudioSource? playerAudio)
    {
        if (playerAudio.Present()) StartCoroutine(SoftStopAudio(playerAudio, PlayerAudioFadeTime));
    }
}
