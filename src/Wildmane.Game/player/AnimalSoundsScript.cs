using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// The sound bank next to an animal's animation: the motion states other parts tell it, the step volume the
/// player's speed sets, and the animation event that stands a body up after lying, sitting or sleeping.
/// </summary>
public sealed class AnimalSoundsScript : Behaviour
{
    public Animator? myAnimator;
    public AudioClip? swimSoundClip, splashSoundClip;
    public float stepVolume = 0.2f;
    public bool isRunning, isInWater, isSwimming;

    public void SetVolume(float moveSpeed) => stepVolume = Math.Clamp(moveSpeed * (isRunning ? 2f : 1f) * 0.2f, 0.2f, 0.7f);

    public void SetRunState(bool running) => isRunning = running;

    public void SetWaterState(bool inWater) => isInWater = inWater;

    public void SetSwimmingState(bool swimming) => isSwimming = swimming;

    /// <summary>Every age speaks with the first voice bank.</summary>
    public void SetAgeIndex(int newAge)
    {
    }

    /// <summary>Animation event at the end of getting up.</summary>
    public void SetIsStanding() => myAnimator?.SetBool("isStanding", true);
}
