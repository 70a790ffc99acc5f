/*
 * Builds one animator controller for the mates, once, as a static value. Looping states are chosen
 * by flags and by "moveSpeed", which behaviours such as MateAggressiveScript write by name.
 * One-shot states are entered from any state by a trigger. Both the poses and the one-shots lead
 * back to Idle, whose own transitions then pick the next state from the flags still set.
 */
using Wildmane.Engine.Animation;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Engine.Animation.AnimatorCondition;

namespace Wildmane.Game;

/// <summary>
/// The mates' animation: standing, walking and running on "moveSpeed" (0 stand, 0.6 walk, 1.2 trot, 2 run),
/// the fighting crouch and its lunge, the resting poses, swimming and the one-shot calls. The behaviours move
/// the body themselves through the physics, so the clips carry no root motion.
/// </summary>
public static class MateAnimations
{
    private const float Moving = 0.05f;
    /// <summary>
    /// MateAggressiveScript writes speed / 15 * 2, so a speed of 10 gives 1.33 and stays in Walk;
    /// Run needs more than 11.25.
    /// </summary>
    private const float Running = 1.5f;

    /// <summary>
    /// Each name becomes a bool parameter; the conditions in Build and the SetBool callers repeat
    /// these strings, so a rename must reach them all.
    /// </summary>
    private static readonly string[] Bools = ["isSitting", "isLying", "isSleeping", "isHanging", "isFeeding", "isGrabbed", "isSwimming", "isMoving", "isFighting"];

    /// <summary>
    /// Each pair yields a trigger parameter, a state and an any-state transition, so a new call
    /// needs only a new entry here.
    /// </summary>
    private static readonly (string Trigger, string State)[] OneShots =
    [
        ("howl", "Howl"), ("roar", "Roar"), ("bark", "Bark"), ("bite", "Bite"), ("play", "Play"), ("snuggle", "Snuggle"),
        ("wrestle", "Wrestle"), ("whimper", "Whimper"), ("eat", "Eat"), ("lay", "Lay"), ("grab", "Grab"), ("swim", "Swim"),
        ("roarchallenge", "Roar Challenge"), ("attack", "Attack"),
    ];

    /// <summary>
    /// Must stay below Bools and OneShots: static fields initialise in textual order, and Build
    /// reads both.
    /// </summary>
    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        var poses = new AnimatorTransition[]
        {
            To("Swimming", IsTrue("isSwimming")), To("Sleep", IsTrue("isSleeping")), To("Lying", IsTrue("isLying")), To("Sit", IsTrue("isSitting")),
        };
        // Fight Idle has no pose transitions, so a fighting mate reaches Sit or Lying only after
        // isFighting clears and it passes through Idle, or by way of Walk.
        var states = new List<AnimatorState>
        {
            new("Idle") { Transitions = [.. poses, To("Walk", Greater("moveSpeed", Moving)), To("Fight Idle", IsTrue("isFighting"))] },
            new("Fight Idle") { Transitions = [To("Walk", Greater("moveSpeed", Moving)), To("Idle", IsFalse("isFighting"))] },
            new("Walk") { Events = SoundEvents.Gait, Transitions = [.. poses, To("Run", Greater("moveSpeed", Running)), To("Idle", Less("moveSpeed", Moving))] },
            new("Run") { Events = SoundEvents.Gait, Transitions = [.. poses, To("Walk", Less("moveSpeed", Running))] },
            new("Sit") { Length = 4f, Transitions = [To("Idle", IsFalse("isSitting"))] },
            new("Lying") { Length = 4f, Transitions = [To("Sleep", IsTrue("isSleeping")), To("Idle", IsFalse("isLying"))] },
            new("Sleep") { Length = 4f, Events = [new(0.5f, "PlaySleepSound")], Transitions = [To("Idle", IsFalse("isSleeping"))] },
            new("Swimming") { Length = 1.2f, Events = SoundEvents.Stroke, Transitions = [To("Idle", IsFalse("isSwimming"))] },
        };
        // An ExitTime of 1 lets the 0.8 s clip play out before the return to Idle.
        states.AddRange(OneShots.Select(o => new AnimatorState(o.State) { Loop = false, Length = 0.8f, Events = SoundEvents.VoiceOf(o.State), Transitions = [new AnimatorTransition("Idle") { ExitTime = 1f, Duration = 0.2f }] }));

        return new AnimatorController("Mate")
        {
            Parameters =
            [
                AnimatorParameter.Float("moveSpeed"),
                AnimatorParameter.Float("randomFloat"),
                .. Bools.Select(b => AnimatorParameter.Bool(b)),
                .. OneShots.Select(o => AnimatorParameter.Trigger(o.Trigger)),
            ],
            States = states,
            AnyStateTransitions = [.. OneShots.Select(o => new AnimatorTransition(o.State) { Conditions = [Triggered(o.Trigger)], Duration = 0.1f })],
            DefaultState = "Idle",
        };
    }

    private static AnimatorTransition To(string state, params AnimatorCondition[] conditions) =>
        new(state) { Conditions = conditions, Duration = 0.25f };
}
