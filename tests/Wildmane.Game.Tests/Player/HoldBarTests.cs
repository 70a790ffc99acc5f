/*
 * Tests the hold bars on two levels: HoldBar stepped by hand, and the four bars the player
 * controller fills as its world steps. On the first level the return value of Step tells
 * completion; on the second the action's own flag goes false and the controls come back. Hold and
 * Holding turn an action's name into its flag, so one theory covers all four.
 */
namespace Wildmane.Game.Tests.Player;

/// <summary>The hold-action bars count whole steps: a bar of N steps completes on step N exactly.</summary>
public sealed class HoldBarTests
{
    [Theory]
    [InlineData(5, 200)]
    [InlineData(10, 100)]
    public void ABarCompletesOnItsLastStepNotBefore(int fillPerStep, int steps)
    {
        var bar = new HoldBar(fillPerStep);
        // Counting from 1 makes one call fewer than steps, which leaves the completing call to the
        // next line: 199 refusals, then the 200th at 5 a step.
        for (int i = 1; i < steps; i++) Assert.False(bar.Step(held: true), $"complete at step {i}");
        Assert.True(bar.Step(held: true));
    }

    [Fact]
    public void AReleasedBarDrainsAndResumesFromWhereItIs()
    {
        var bar = new HoldBar(5);
        for (int i = 0; i < 100; i++) bar.Step(held: true);
        Assert.Equal(0.5f, bar.amount);
        for (int i = 0; i < 100; i++) bar.Step(held: false);
        // 100 steps at 5 gave 0.5, so a full bar is 1000 units; 100 released steps took 0.1, or
        // one unit each.
        Assert.Equal(0.4f, bar.amount);
        // From 0.4 there are 600 units to go, 120 steps at 5: 119 must refuse and the next
        // completes.
        for (int i = 1; i < 120; i++) Assert.False(bar.Step(held: true));
        Assert.True(bar.Step(held: true));
    }

    [Fact]
    public void ADrainedBarStopsAtEmpty()
    {
        var bar = new HoldBar(10);
        for (int i = 0; i < 50; i++) bar.Step(held: true);
        // 500 units drained for 600 steps would end below zero without a floor.
        for (int i = 0; i < 600; i++) bar.Step(held: false);
        Assert.Equal(0f, bar.amount);
    }

    public static TheoryData<string, int> Bars => new() { { "eat", 200 }, { "dig", 100 }, { "drink", 200 }, { "break", 100 } };

    [Theory]
    [MemberData(nameof(Bars))]
    public void EachActionCompletesAfterItsStepsAndHoldsTheAnimalStill(string action, int steps)
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        // Cleared by hand, so that finding both true at the end shows the completed bar gave them
        // back.
        p.canMove = p.canAct = false;
        Hold(p, action, true);
        pad.World.RunSteps(steps - 1);
        Assert.True(Holding(p, action));
        Assert.Equal(System.Numerics.Vector3.Zero, p.myRigidbody.velocity);
        pad.World.RunSteps(1);
        Assert.False(Holding(p, action));
        Assert.True(p.canMove && p.canAct);
    }

    [Fact]
    public void BarsKeepRunningWhileTheAnimalIsDead()
    {
        var pad = PlayerPad.Started();
        pad.Manager.PlayerKilled(false);
        pad.Player.isDrinking = true;
        pad.World.RunSteps(100);
        Assert.Equal(0.5f, pad.Player.drinkCompletionAmount);
    }

    [Fact]
    public void AFullDrinkBarQuenchesThirst()
    {
        var pad = PlayerPad.Started();
        pad.Player.isDrinking = true;
        pad.World.RunSteps(200);
        Assert.True(pad.Manager.gainThirst);
    }

    private static void Hold(PlayerController p, string action, bool on)
    {
        switch (action)
        {
            case "eat": p.isEating = on; break;
            case "dig": p.isDigging = on; break;
            case "drink": p.isDrinking = on; break;
            default: p.isBreaking = on; break;
        }
    }

    private static bool Holding(PlayerController p, string action) => action switch
    {
        "eat" => p.isEating,
        "dig" => p.isDigging,
        "drink" => p.isDrinking,
        _ => p.isBreaking,
    };
}
