using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// The sound bank next to an animal's animation: its clips' events play steps, footprints, splashes and voices;
/// other parts tell it the motion states, and the player's speed sets the step volume. It follows the map zone
/// the played animal is in for the ground its steps sound of.
/// </summary>
public sealed partial class AnimalSoundsScript : Behaviour
{
    private const float StepVolumeFloor = 0.2f;
    private const float StepVolumeCap = 0.7f;
    private const float DebrisVolume = 0.35f;

    public Animator? myAnimator;
    public EnemyIdleBehavior? myIdleBehavior;
    public MateBehaviorController? myMateBehaviorController;
    public AudioSource? myAudio;
    public AudioClip?[] waterStepSoundClips = [], flapSoundClips = [];
    public AudioClip? swimSoundClip, splashSoundClip;

    /// <summary>Voice banks by age; every age speaks with the first.</summary>
    public AnimalAgeSounds[] ageSounds = [];

    public AudioClip? curStepSound;
    public float stepVolume = StepVolumeFloor;
    public bool isRunning, isInWater, isSwimming;

    private AnimalAgeSounds Voice => ageSounds.Length > 0 ? ageSounds[0] : AnimalAgeSounds.Silent;

    public void SetVolume(float moveSpeed) => stepVolume = Math.Clamp(moveSpeed * (isRunning ? 2f : 1f) * 0.2f, StepVolumeFloor, StepVolumeCap);

    public void SetRunState(bool running)
    {
        isRunning = running;
        PickStepSound();
    }

    public void SetWaterState(bool inWater)
    {
        isInWater = inWater;
        PickStepSound();
    }

    public void SetSwimmingState(bool swimming)
    {
        isSwimming = swimming;
        PickStepSound();
    }

    /// <summary>Every age speaks with the first voice bank.</summary>
    public void SetAgeIndex(int newAge)
    {
    }

    public void PlayStepSound()
    {
        PickStepSound();
        myAudio?.PlayOneShot(curStepSound, stepVolume);
    }

    public void PlayFlapSound() => Play(CosmeticRandom.PickClip(flapSoundClips));

    public void PlayRoarSound() => Play(CosmeticRandom.PickClip(Voice.roarSoundClips));

    public void PlayGrowlSound() => Play(CosmeticRandom.PickClip(Voice.growlSoundClips));

    public void PlayBarkSound() => Play(CosmeticRandom.PickClip(Voice.barkSoundClips));

    public void PlayAttackSound() => Play(CosmeticRandom.PickClip(Voice.attackSoundClips));

    public void PlayBreathingSound() => Play(CosmeticRandom.PickClip(Voice.breathingSoundClips));

    public void PlayWhimperSound() => Play(CosmeticRandom.PickClip(Voice.whimperSoundClips));

    public void PlayMoveSound() => Play(CosmeticRandom.PickClip(Voice.moveSoundClips));

    public void PlaySleepSound() => Play(Voice.sleepSoundClip);

    public void PlayPantingSound() => Play(Voice.pantingSoundClip);

    public void PlayEatSound() => Play(Voice.chewSoundClip);

    public void PlayDrinkSound() => Play(Voice.drinkSoundClip);

    public void PlayDeathSound() => Play(Voice.deathSoundClip);

    /// <summary>In water a splash; on land the push-off foot's print and two steps; then the jump's voice.</summary>
    public void PlayJumpSound() => PushOrLand(1, Voice.jumpSoundClip);

    public void PlayLandSound() => PushOrLand(0, Voice.jumpLandSoundClip);

    /// <summary>The end of a wild animal's death: its body goes limp.</summary>
    public void DeathAnimationFinished()
    {
        if (myIdleBehavior is not null) GetComponent<EnemyBehaviorController>()?.ActivateRagdoll(true);
    }

    /// <summary>Up again after getting up: a wild animal may walk on, a mate stands.</summary>
    public void SetAnimalCanMove()
    {
        if (myIdleBehavior is not null) myIdleBehavior.canMove = true;
        else myMateBehaviorController?.SetStandStatus(true);
    }

    /// <summary>Animation event at the end of getting up.</summary>
    public void SetIsStanding()
    {
        if (myIdleBehavior is null) myAnimator?.SetBool("isStanding", true);
    }

    private void PushOrLand(int foot, AudioClip? voice)
    {
        if (isInWater)
        {
            Play(splashSoundClip);
        }
        else
        {
            SpawnFootprint(foot);
            PlayStepSound();
        }

        Play(voice);
    }

    private void Play(AudioClip? clip) => myAudio?.PlayOneShot(clip);

    /// <summary>
    /// In water a water step; otherwise the ground's step for the zone, texture and size. The zone is the played
    /// animal's, read at each pick: it follows a crossing at the next step, with no timer per animal.
    /// </summary>
    private void PickStepSound()
    {
        if (SimManager.instance.Present()) curZoneIndex = SimManager.instance.curZoneIndex;
        curStepSound = isInWater ? CosmeticRandom.PickClip(waterStepSoundClips) : AudioManager.instance?.GetWorldStepSound(curZoneIndex, curTextureIndex, myStepSizeIndex);
    }

    /// <summary>One voice bank: the calls of an age.</summary>
    public sealed class AnimalAgeSounds
    {
        public static readonly AnimalAgeSounds Silent = new();

        public AudioClip? deathSoundClip;
        public AudioClip?[] attackSoundClips = [], roarSoundClips = [], growlSoundClips = [], barkSoundClips = [];
        public AudioClip?[] breathingSoundClips = [], whimperSoundClips = [], moveSoundClips = [];
        public AudioClip? jumpSoundClip, jumpLandSoundClip, chewSoundClip, drinkSoundClip, sleepSoundClip, pantingSoundClip;
    }
}
