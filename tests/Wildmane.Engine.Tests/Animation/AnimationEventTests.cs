/*
 * Pins down when animation events fire, in what order, with which argument and on which
 * behaviours. Each test gives a rig a controller whose events name methods, adds behaviours that
 * have those methods, runs for a set time and compares what was received. Receivers are added
 * before the run, except where a late arrival is the point.
 */
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    [Fact]
    public void AnEventFiresOnceInEveryLoopAtItsTime()
    {
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f, new AnimationEvent(0.25f, "Step")));
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(3.1f);

        Assert.Equal(3, recorder.Calls.Count);
        // Events fire on the first step that reaches them, so one may be up to a 0.02 s step late,
        // and 0.001 is rounding margin. The event at 0.25 is seen at about 0.26. The fourth would
        // be due at 3.25, after the run ends.
        for (int loop = 0; loop < 3; loop++) Assert.InRange(recorder.Times[loop], loop + 0.25f, loop + 0.25f + 0.021f);
    }

    [Fact]
    public void AnEventAtTheStartFiresOnEnteringAndAtEachLoop()
    {
        var rig = new AnimatorRig(TestControllers.Single(0.5f, 0f, new AnimationEvent(0f, "Step")));
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(0.9f);

        Assert.Equal(2, recorder.Calls.Count);
        // Time zero is only noticed by the first step, hence 0.02. The second call comes with the
        // loop at 0.5 s, and a third would need 1 s.
        Assert.Equal(0.02f, recorder.Times[0], 0.001f);
    }

    [Fact]
    public void EventsOfAClipThatPlaysOnceFireOnce()
    {
        // The later event is listed first on purpose: the expected order follows event time, not
        // the order of the list.
        var rig = new AnimatorRig(new AnimatorController("Once")
        {
            States = [new AnimatorState("Die") { Loop = false, Events = [new AnimationEvent(1f, "Bare"), new AnimationEvent(0.5f, "Step")] }],
        });
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(3f);

        Assert.Equal(["Step", "Bare"], recorder.Calls);
    }

    [Fact]
    public void EventsPassTheirArgumentAndFallBackToTheOperationWithoutOne()
    {
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f,
            new AnimationEvent(0.1f, "Say") { Argument = "hi" },
            new AnimationEvent(0.2f, "Count") { Argument = 3 },
            new AnimationEvent(0.3f, "Scale") { Argument = 1.5f },
            new AnimationEvent(0.4f, "Bare") { Argument = "unused" },
            new AnimationEvent(0.5f, "Say")));
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(0.6f);

        // An argument picks the overload of its type. Bare takes none, so its argument is dropped,
        // and the last Say, given no argument, lands on the version without one.
        Assert.Equal(["Say:hi", "Count:3", "Scale:1.5", "Bare", "Say"], recorder.Calls);
    }

    [Fact]
    public void EveryBehaviourOfTheAnimatorsObjectReceivesTheEventAndNoOther()
    {
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f, new AnimationEvent(0.5f, "Step")));
        var parent = new GameObject(rig.Scene, "Holder");
        var onParent = parent.AddComponent<EventRecorder>();
        // The parent carries a recorder too, to show that events do not travel up the hierarchy.
        rig.Body.transform.SetParent(parent.transform);
        var first = rig.Body.AddComponent<EventRecorder>();
        var second = rig.Body.AddComponent<EventRecorder>();

        rig.Run(0.6f);

        Assert.Single(first.Calls);
        Assert.Single(second.Calls);
        Assert.Empty(onParent.Calls);
    }

    [Fact]
    public void AReceiverAddedLaterIsFoundAtTheNextEvent()
    {
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f, new AnimationEvent(0.5f, "Step")));
        var first = rig.Body.AddComponent<EventRecorder>();
        rig.Run(0.6f);

        // Added after the first event was delivered, so receivers found then must not be kept for
        // good. The run reaches 1.6 s, and the event at 1.5 s gives the first recorder its second
        // call and this one its only call.
        var later = rig.Body.AddComponent<EventRecorder>();
        rig.Run(1f);

        Assert.Equal(2, first.Calls.Count);
        Assert.Single(later.Calls);
    }

    [Fact]
    public void AnEventWithoutReceiverIsReportedOnceAndHarmsNothing()
    {
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f, new AnimationEvent(0.5f, "Nobody"), new AnimationEvent(0.6f, "Step")));
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(3f);

        // The event with no receiver comes round three times but is logged once, and Step, due
        // after it in the same loop, still fires each time.
        Assert.Equal(["Animation event Nobody on Body has no receiver."], rig.Scene.Log.Lines);
        Assert.Equal(3, recorder.Calls.Count);
    }

    [Fact]
    public void AnEventThatSwitchesTheObjectOffEndsTheStep()
    {
        // Both events share one time and so fall in the same step. Step switches the object off
        // during delivery, and Bare must then be withheld.
        var rig = new AnimatorRig(TestControllers.Single(1f, 0f, new AnimationEvent(0.5f, "Step"), new AnimationEvent(0.5f, "Bare")));
        var switcher = rig.Body.AddComponent<SwitchOffOnStep>();
        var recorder = rig.Body.AddComponent<EventRecorder>();

        rig.Run(0.6f);

        Assert.Equal(["Step"], recorder.Calls);
        Assert.False(rig.Body.activeSelf);
    }

    private sealed class SwitchOffOnStep : Behaviour
    {
        public void Step() => gameObject.SetActive(false);
    }
}
