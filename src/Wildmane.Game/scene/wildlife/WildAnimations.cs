/*
 * Builds the animator controller of a wild species: its parameters, its states and the transitions
 * between them. Standing on the ground, fighting, flying and swimming are blends on one shared
 * move speed, and bools that the behaviours hold choose among them. Calls, blows and death are
 * entered by triggers from whatever state is playing. The calls and blows then fall back to idle,
 * from where a bool that is still set leads on again, so an animal that attacks in a fight passes
 * through idle before it stands in its fight pose.
 */
using Wildmane.Engine.Animation;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Engine.Animation.AnimatorCondition;
using P = Wildmane.Game.WildAnimatorParameters;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// A wild animal's animation. Standing, walking, trotting and running are one blend on "moveSpeed": the idle
/// behaviour drives it from 0 to 1 (walk 0.3, trot 0.6, run 1), a fight or a flight at 2 (full run), a step back
/// at −1; the clips carry the body forward at the species' speeds. Fighting, swimming, calls, blows and death are
/// states of their own.
/// </summary>
public static class WildAnimations
{
    /// <summary>The idle behaviour's fast tier runs a little below full speed.</summary>
    private const float WanderRunShare = 0.75f;

    /// <summary>
    /// WildTemplates calls this once per template and gives the result to every animal built from
    /// it, so whatever differs between animals must go through the parameters. Die is the one
    /// trigger that doesn't ask for IsDead to be false, and Death is left as soon as IsDead is
    /// false, so IsDead has to be set along with the trigger. Sit needs IsSitting held in the same
    /// way. Attack alone may restart itself, so a second blow can cut into the first.
    /// </summary>
    public static AnimatorController For(WildSpecies species)
    {
        // A species that sets no gait gets zeros here, and its ground and swimming blends then
        // play without carrying the body. Swimming borrows from the same gait: the trot speed at 1
        // and half the run at 2, so a run of 8 swims at 4.
        var gait = species.Gait;
        string name = species.Name;
        return new AnimatorController(name + " Animation")
        {
            Parameters =
            [
                AnimatorParameter.Float(P.MoveSpeed), AnimatorParameter.Float(P.RandomFloat),
                AnimatorParameter.Bool(P.IsDead), AnimatorParameter.Bool(P.IsFighting), AnimatorParameter.Bool(P.IsSwimming),
                AnimatorParameter.Bool(P.IsFlying), AnimatorParameter.Trigger(P.Fly),
                AnimatorParameter.Trigger(P.Roar), AnimatorParameter.Trigger(P.Growl), AnimatorParameter.Trigger(P.Attack),
                AnimatorParameter.Trigger(P.Hit), AnimatorParameter.Trigger(P.Die), AnimatorParameter.Trigger(P.Alert),
                AnimatorParameter.Bool(P.IsSitting), AnimatorParameter.Trigger(P.Sit), AnimatorParameter.Trigger(P.RoarChallenge),
                AnimatorParameter.Trigger(P.Bark), AnimatorParameter.Trigger(P.Eat),
            ],
            DefaultState = P.IdleState,
            States =
            [
                new(P.IdleState)
                {
                    // Idle and Fight share these speed points and differ only in the standing
                    // clip, so a moving animal keeps its pace when a fight starts or ends.
                    Blend = Locomotion("Idle", gait),
                    Events = SoundEvents.Gait,
                    Transitions = [To("Fly", 0.3f, IsTrue(P.IsFlying)), To("Fight", 0.3f, IsTrue(P.IsFighting)), To("Swimming", 0.3f, IsTrue(P.IsSwimming))],
                },
                new("Fight")
                {
                    Blend = Locomotion("Fight Idle", gait),
                    Events = SoundEvents.Gait,
                    Transitions = [To("Fly", 0.3f, IsTrue(P.IsFlying)), To(P.IdleState, 0.3f, IsFalse(P.IsFighting)), To("Swimming", 0.3f, IsTrue(P.IsSwimming))],
                },
                new("Fly")
                {
                    Events = [new(0f, "PlayFlapSound")],
                    // A flier in the air never stands: trot is its cruise, a flight from danger its fastest.
                    Blend = new BlendTree(P.MoveSpeed, [new(0f, "Fly", 1f, 0f), new(0.6f, "Fly", 1f, species.FlySpeed * 0.6f), new(1f, "Fly", 0.8f, species.FlySpeed), new(2f, "Fly", 0.6f, species.FlySpeed * 1.5f)]),
                    Transitions = [To(P.IdleState, 0.3f, IsFalse(P.IsFlying))],
                },
                new("Swimming")
                {
                    Events = SoundEvents.Stroke,
                    Blend = new BlendTree(P.MoveSpeed, [new(0f, "Swimming", 1.2f, 0f), new(1f, "Swimming", 1.2f, gait.Trot), new(2f, "Swimming", 1f, gait.Run * 0.5f)]),
                    Transitions = [To(P.IdleState, 0.3f, IsFalse(P.IsSwimming))],
                },
                OneShot("Roar", 1.2f),
                OneShot("Growl", 0.8f),
                OneShot("Attack", 0.5f),
                OneShot("Hit", 0.3f),
                OneShot("Alert", 1f),
                OneShot("Bark", 0.6f),
                OneShot("Eating", 1.5f),
                // The contest's roar is held: the behaviour slows the animation until the contest ends.
                OneShot("Roar Challenge", 2f),
                new("Sit") { Transitions = [To(P.IdleState, 0.3f, IsFalse(P.IsSitting))] },
                new("Death") { Loop = false, Length = 1.5f, Events = SoundEvents.Death, Transitions = [To(P.IdleState, 0.2f, IsFalse(P.IsDead))] },
            ],
            AnyStateTransitions =
            [
                new("Death") { Conditions = [Triggered(P.Die)], Duration = 0.2f },
                new("Fly") { Conditions = [Triggered(P.Fly), IsTrue(P.IsFlying), IsFalse(P.IsDead)], Duration = 0.3f },
                new("Attack") { Conditions = [Triggered(P.Attack), IsFalse(P.IsDead)], Duration = 0.1f, CanTransitionToSelf = true },
                new("Hit") { Conditions = [Triggered(P.Hit), IsFalse(P.IsDead)], Duration = 0.1f },
                new("Roar") { Conditions = [Triggered(P.Roar), IsFalse(P.IsDead)], Duration = 0.2f },
                new("Growl") { Conditions = [Triggered(P.Growl), IsFalse(P.IsDead)], Duration = 0.2f },
                new("Alert") { Conditions = [Triggered(P.Alert), IsFalse(P.IsDead), IsFalse(P.IsFighting)], Duration = 0.2f },
                new("Sit") { Conditions = [Triggered(P.Sit), IsFalse(P.IsDead)], Duration = 0.3f },
                new("Roar Challenge") { Conditions = [Triggered(P.RoarChallenge), IsFalse(P.IsDead)], Duration = 0.2f },
                new("Bark") { Conditions = [Triggered(P.Bark), IsFalse(P.IsDead)], Duration = 0.2f },
                new("Eating") { Conditions = [Triggered(P.Eat), IsFalse(P.IsDead)], Duration = 0.2f },
            ],
        };
    }

    /// <summary>
    /// The last number of each point is the speed the body is carried at. Stepping back reuses the
    /// walk clip with its speed negated. With a run of 8, a move speed of 1 gives 8 × 0.75 = 6 and
    /// 2 gives the full 8; a trot above 6 would make that species slower at 1 than at 0.6.
    /// </summary>
    private static BlendTree Locomotion(string standingClip, WildGait gait) => new(P.MoveSpeed,
    [
        new(-1f, "Walk", 1f, -gait.Walk),
        new(0f, standingClip, 1f, 0f),
        new(0.3f, "Walk", 1f, gait.Walk),
        new(0.6f, "Trot", 0.6f, gait.Trot),
        new(1f, "Run", 0.5f, gait.Run * WanderRunShare),
        new(2f, "Gallop", 0.4f, gait.Run),
    ]);

    /// <summary>
    /// The only way out listed here is the exit time of 1, the end of the clip, with no condition
    /// to wait for. The name also picks the voice and is what the any-state transitions aim at, so
    /// a rename must be made in both places.
    /// </summary>
    private static AnimatorState OneShot(string name, float length) =>
        new(name) { Loop = false, Length = length, Events = SoundEvents.VoiceOf(name), Transitions = [new(P.IdleState) { ExitTime = 1f, Duration = 0.2f }] };

    /// <summary>
    /// The destination is matched by its text, so it must equal the name of a state in the
    /// controller.
    /// </summary>
    private static AnimatorTransition To(string destination, float duration, params AnimatorCondition[] conditions) =>
        new(destination) { Conditions = conditions, Duration = duration };
}
