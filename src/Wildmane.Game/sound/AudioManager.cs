using Wildmane.Engine.Audio;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>
/// The scene's one sound manager: occasional background noises by day or night, the ambience's pitch under slow
/// motion, the ambience turned down under water, the water ambience faded in and out, and the footstep tables.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    private const float MinNoiseDelay = 15f;
    private const float MaxNoiseDelay = 30f;
    private const float SlowPitch = 0.1f;
    private const float SlowSoundVolume = 0.8f;

    private static readonly WaitForSeconds PitchStepWait = new(0.01f);

    public static AudioManager? instance { get; private set; }

    /// <summary>The ambient sources; source 0 is the underwater loop.</summary>
    public AudioSource?[] allAmbientAudios = [];

    /// <summary>Background noises and the slow-motion sound.</summary>
    public AudioSource? mySoundSource;

    public AudioClip?[] backgroundNoiseClips_Day = [], backgroundNoiseClips_Night = [];

    /// <summary>Tells day from night for the background noises; by day without one.</summary>
    public TimeOfDaySky? sky;

    protected override void Start()
    {
        instance = this;
        ArmBackgroundNoise();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>A random noise of the time of day at a random volume and pitch, unless a storm drowns it; re-arms itself.</summary>
    public void PlayRandomBackgroundSound()
    {
        if (mySoundSource.Present() && !(SimManager.instance.Present() && SimManager.instance.GetIsStorming()))
        {
            mySoundSource.volume = CosmeticRandom.Range(0.4f, 0.8f);
            mySoundSource.pitch = CosmeticRandom.Range(0.8f, 1.2f);
            bool night = sky.Present() && sky.IsNight;
            mySoundSource.PlayOneShot(CosmeticRandom.PickClip(night ? backgroundNoiseClips_Night : backgroundNoiseClips_Day));
        }

        ArmBackgroundNoise();
    }

    public void SlowTime()
    {
        if (mySoundSource.Present())
        {
            mySoundSource.pitch = 1f;
            mySoundSource.volume = SlowSoundVolume;
            mySoundSource.Play();
        }

        StartCoroutine(nameof(SlowAllAudios));
    }

    public void NormalTime() => StartCoroutine(nameof(NormalizeAllAudios));

    public System.Collections.IEnumerator SlowAllAudios() => SetAmbientPitch(SlowPitch);

    public System.Collections.IEnumerator NormalizeAllAudios() => SetAmbientPitch(1f);

    // One source a step: under the pounce's slow clock the change creeps through the ambience.
    private System.Collections.IEnumerator SetAmbientPitch(float pitch)
    {
        foreach (var source in allAmbientAudios)
        {
            if (source.Present()) source.pitch = pitch;
            yield return PitchStepWait;
        }
    }

    private void ArmBackgroundNoise() => Invoke(nameof(PlayRandomBackgroundSound), CosmeticRandom.Range(MinNoiseDelay, MaxNoiseDelay));
}
