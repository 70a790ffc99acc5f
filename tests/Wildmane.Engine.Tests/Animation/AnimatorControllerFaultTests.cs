/*
 * Checks that a badly authored controller is rejected at the moment it is assigned, not later
 * during play. Each case pairs a description with a controller, and the single theory assigns it
 * to an animator that already runs a valid one. It then checks the message and that the animator
 * is still in its state.
 */
using Wildmane.Engine.Animation;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimatorControllerFaultTests
{
    private static readonly AnimatorState Idle = new("Idle");

    /// <summary>
    /// Each controller breaks one rule and is otherwise valid, so that another check cannot hide
    /// the one meant. The empty blend, for example, declares its parameter a, which leaves the
    /// missing children as the only mistake.
    /// </summary>
    public static TheoryData<string, AnimatorController> Faults => new()
    {
        { "no states", new AnimatorController("Empty") },
        { "a state named twice", new AnimatorController("C") { States = [Idle, Idle] } },
        { "a parameter named twice", new AnimatorController("C") { States = [Idle], Parameters = [AnimatorParameter.Bool("a"), AnimatorParameter.Float("a")] } },
        { "a transition to a missing state", new AnimatorController("C") { States = [Idle with { Transitions = [new AnimatorTransition("Walk")] }] } },
        {
            "a condition on an undeclared parameter",
            new AnimatorController("C") { States = [Idle], AnyStateTransitions = [new AnimatorTransition("Idle") { Conditions = [AnimatorCondition.IsTrue("isWalking")] }] }
        },
        { "a speed parameter that is not a float", new AnimatorController("C") { States = [Idle with { SpeedParameter = "a" }], Parameters = [AnimatorParameter.Int("a")] } },
        { "a blend on a missing parameter", new AnimatorController("C") { States = [Idle with { Blend = new BlendTree("moveSpeed", [new BlendChild(0f, "Idle", 1f, 0f)]) }] } },
        { "a blend of nothing", new AnimatorController("C") { States = [Idle with { Blend = new BlendTree("a", []) }], Parameters = [AnimatorParameter.Float("a")] } },
        { "a clip without length", new AnimatorController("C") { States = [Idle with { Length = 0f }] } },
        { "a missing default state", new AnimatorController("C") { States = [Idle], DefaultState = "Walk" } },
        { "an event argument of another type", new AnimatorController("C") { States = [Idle with { Events = [new AnimationEvent(0f, "Step") { Argument = true }] }] } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AuthoringMistakesAreRefusedWhenTheControllerIsGiven(string what, AnimatorController controller)
    {
        // A valid controller goes in first, so the last assertion can show that a refused
        // assignment leaves the animator usable.
        var rig = new AnimatorRig(new AnimatorController("Fine") { States = [Idle] });

        var fault = Assert.Throws<ArgumentException>(() => rig.Animator.controller = controller);

        // The message must name the controller, so the first case starts with "Animator controller
        // Empty:".
        Assert.StartsWith($"Animator controller {controller.Name}:", fault.Message);
        Assert.True(rig.Animator.IsInState("Idle"), what);
    }
}
