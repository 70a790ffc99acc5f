using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The mouth of the goal: a ball pushed into it scores, and the goal cheers.</summary>
public sealed class GoalScript : Behaviour
{
    public const string BallTag = "SoccerBall";
    public const int GoalExperience = 100;

    public AudioSource? myAudio;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(BallTag)) return;
        SimManager.instance.GainExperience(GoalExperience, " Goal Scored!");
        myAudio?.Play();
    }
}
