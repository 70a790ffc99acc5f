using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Core;

/// <summary>The pounce's slow motion: game time at a fiftieth, physics at its usual steps per real second.</summary>
public sealed class SlowTimeTests
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void SlowTimeKeepsFiftyPhysicsStepsARealSecondFromAWindowFrame()
    {
        var world = WorldHost.Started();
        var counter = new GameObject(world.Scene, "Step Counter").AddComponent<StepCounter>();
        // Window frames are a sixtieth of a second: before the slow motion some time is gathered toward the next step.
        world.Host.Frame(1f / 60f);
        world.Manager.SlowTime();
        counter.steps = 0;
        for (int i = 0; i < 60; i++) world.Host.Frame(1f / 60f);
        Assert.InRange(counter.steps, 49, 51);

        world.Manager.NormalTime();
        counter.steps = 0;
        for (int i = 0; i < 60; i++) world.Host.Frame(1f / 60f);
        Assert.InRange(counter.steps, 49, 51);
    }
}
