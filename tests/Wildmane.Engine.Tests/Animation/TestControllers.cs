using Wildmane.Engine.Animation;

namespace Wildmane.Engine.Tests.Animation;

/// <summary>Small controllers shaped like the game's animals, each holding only what its tests need.</summary>
internal static class TestControllers
{
    /// <summary>
    /// Idle, a gait blended by "moveSpeed" (idle 0, walk 1.5 m/s, run 6 m/s) scaled by "overallSpeed",
    /// a jump that plays once, and a swim reached from any state.
    /// </summary>
    public static AnimatorController Horse() => new("Horse")
    {
        Parameters =
        [
            AnimatorParameter.Float("moveSpeed"),
            AnimatorParameter.Float("overallSpeed", 1f),
            AnimatorParameter.Bool("isRunning"),
            AnimatorParameter.Bool("isSwimming"),
            AnimatorParameter.Bool("isStanding", true),
            AnimatorParameter.Int("attackCount"),
            AnimatorParameter.Trigger("jump"),
        ],
        States =
        [
            new AnimatorState("Idle") { Length = 2f },
            new AnimatorState("Walk")
            {
                Blend = new BlendTree("moveSpeed",
                [
                    new BlendChild(0f, "Idle", 2f, 0f),
                    new BlendChild(1f, "Walk", 1f, 1.5f),
                    new BlendChild(2f, "Run", 0.5f, 6f),
                ]),
                SpeedParameter = "overallSpeed",
            },
            new AnimatorState("Run") { Length = 0.5f, RootSpeed = 6f },
            new AnimatorState("Jump") { Length = 0.5f, Loop = false, RootSpeed = 2f },
            new AnimatorState("Swimming") { Length = 1.5f, RootSpeed = 1f },
        ],
        AnyStateTransitions =
        [
            new AnimatorTransition("Swimming") { Conditions = [AnimatorCondition.IsTrue("isSwimming")], Duration = 0.3f },
        ],
    };

    /// <summary>One looping state of the given length and root speed, with the given events.</summary>
    public static AnimatorController Single(float length, float rootSpeed, params AnimationEvent[] events) => new("Single")
    {
        States = [new AnimatorState("Loop") { Length = length, RootSpeed = rootSpeed, Events = events }],
    };

    /// <summary>"From" goes to "To" by the given transition; both loop for 1 s.</summary>
    public static AnimatorController Pair(AnimatorTransition transition, bool fromLoops = true) => new("Pair")
    {
        Parameters =
        [
            AnimatorParameter.Bool("flag"),
            AnimatorParameter.Float("amount"),
            AnimatorParameter.Int("count"),
            AnimatorParameter.Trigger("go"),
        ],
        States =
        [
            new AnimatorState("From") { Loop = fromLoops, Transitions = [transition] },
            new AnimatorState("To"),
        ],
    };
}
