/*
 * Checks how a run starts, what it costs and what ends it, through the Run method, the on-screen
 * button and the Shift key. StandUpAndWalk comes first where a run is wanted, because a lying
 * animal refuses it, and it leaves the stick pushed until Release. Speed is read as
 * forceMultiplier or as distance covered, energy from the manager. The pad is new for each test,
 * as xUnit creates the class anew.
 */
using System.Numerics;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Player;

/// <summary>Running: a toggle that costs energy, carries the body faster and ends when the energy is gone.</summary>
public sealed class RunningTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    /// <summary>
    /// Measures the straight line between start and end, so it stands for speed only while the
    /// animal keeps its heading.
    /// </summary>
    private float DistanceIn(float seconds)
    {
        var start = pad.Position;
        pad.World.RunSeconds(seconds);
        return Vector3.Distance(start, pad.Position);
    }

    [Fact]
    public void RunningCarriesTheAnimalFasterAndDrainsEnergy()
    {
        pad.StandUpAndWalk();
        pad.World.RunSeconds(1f);
        float walked = DistanceIn(1f);

        P.Run();
        Assert.True(P.isRunning);
        Assert.True(pad.Manager.loseEnergy);
        Assert.Equal(6f, P.forceMultiplier, 4);
        // Half a second lets the faster gait set in before the distance is measured, as the second
        // of walking did above.
        pad.World.RunSeconds(0.5f);
        float energy = pad.Manager.energyAmount;
        float ran = DistanceIn(1f);

        Assert.True(ran > walked * 1.5f, $"walked {walked}, ran {ran}");
        Assert.True(pad.Manager.energyAmount < energy);
    }

    /// <summary>
    /// Run is a toggle: the second call brings the multiplier from 6 back to 1 and stops the energy
    /// loss.
    /// </summary>
    [Fact]
    public void PressingRunAgainWalksAtTheSpeedOfTheLevel()
    {
        pad.StandUpAndWalk();
        P.Run();
        P.Run();
        Assert.False(P.isRunning);
        Assert.False(pad.Manager.loseEnergy);
        Assert.Equal(1f, P.forceMultiplier, 4);
    }

    [Fact]
    public void TheRunStopsWhenTheEnergyRunsOutAndTheAnimalPants()
    {
        pad.StandUpAndWalk();
        pad.Manager.energyAmount = 0.02f;
        P.Run();
        // The limit of 100 steps turns a run that never ends into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 100 && P.isRunning; i++) pad.World.RunSteps(1);
        Assert.False(P.isRunning);
        Assert.False(pad.Manager.isRunning);
        Assert.True(pad.Manager.energyAmount <= 0f);
        Assert.True(P.myAnimator.GetBool("isPanting"));

        // With the energy gone another press is refused. The panting pose wears off by itself
        // within 8.1 s.
        P.Run();
        Assert.False(P.isRunning);
        pad.World.RunSeconds(8.1f);
        Assert.False(P.myAnimator.GetBool("isPanting"));
    }

    [Fact]
    public void LettingGoOfTheStickEndsTheRun()
    {
        pad.StandUpAndWalk();
        P.Run();
        pad.Release();
        pad.World.RunSteps(1);
        Assert.False(P.isRunning);
    }

    [Fact]
    public void ALyingAnimalCannotRun()
    {
        P.Run();
        Assert.False(P.isRunning);
    }

    /// <summary>
    /// IncreaseRunSpeed only stores the boost, and forceMultiplier stays at 1 until something
    /// recalculates it. StopRunning does so even when nothing runs, giving 1.2, and
    /// SetStatsForLevel(21) does so at once, giving 1.3.
    /// </summary>
    [Fact]
    public void ASpeedBoostShowsAtTheNextRecalculation()
    {
        P.IncreaseRunSpeed(1.2f);
        Assert.Equal(1f, P.forceMultiplier, 4);
        P.StopRunning();
        Assert.Equal(1.2f, P.forceMultiplier, 4);
        P.SetStatsForLevel(21);
        Assert.Equal(1.3f, P.forceMultiplier, 4);
    }

    /// <summary>
    /// A key keeps the state set here until it is set again, and the game sees the change only when
    /// steps are run.
    /// </summary>
    private void Keys(bool down, params string[] keys)
    {
        foreach (var key in keys) pad.World.Host.Input.SetKey(key, down);
    }

    /// <summary>One pointer cannot hold Run while it steers: a tap on the button runs until the stick is let go.</summary>
    [Fact]
    public void ATapOnTheRunButtonKeepsTheAnimalRunningUntilTheStickIsLetGo()
    {
        // Single throws unless the scene holds exactly one button of that name.
        var run = pad.World.Scene.FindAll<Button>().Single(b => b.gameObject.name == "Run");
        pad.StandUpAndWalk();
        run.Press();
        pad.World.RunSteps(1);
        run.Release(click: true);
        pad.World.RunSeconds(1f);
        Assert.True(P.isRunning);

        pad.Release();
        pad.World.RunSteps(2);
        Assert.False(P.isRunning);
    }

    /// <summary>Running feet on dry ground kick up dust; walking, standing and wading do not.</summary>
    [Fact]
    public void RunningOnDryGroundKicksUpDustAndWalkingOrWadingDoesNot()
    {
        var dust = P.dustParticles!;
        var run = pad.World.Scene.FindAll<Button>().Single(b => b.gameObject.name == "Run");
        pad.StandUpAndWalk();
        pad.World.RunSeconds(0.5f);
        Assert.False(dust.isPlaying);

        run.Press();
        pad.World.RunSteps(1);
        run.Release(click: true);
        pad.World.RunSeconds(0.5f);
        Assert.True(P.isRunning);
        Assert.True(dust.isPlaying && dust.isLooping);

        // The box reaches from 0.8 below to 1.2 above the animal's position, and 20 units to each
        // side, so the animal is still inside it after 0.3 s.
        pad.Water(pad.Position + new Vector3(0f, 0.2f, 0f), new Vector3(40f, 2f, 40f));
        pad.World.RunSeconds(0.3f);
        Assert.True(P.isInWater);
        Assert.False(dust.isPlaying);

        pad.Release();
        pad.World.RunSteps(2);
        Assert.False(dust.isPlaying);
    }

    /// <summary>Shift is a hold, and it may come before the move key, or with it, while the animal still lies.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShiftHeldBeforeOrWithAMoveKeyRunsOnceTheAnimalMovesAndLettingGoWalks(bool shiftFirst)
    {
        // Shift held alone must neither start a run nor get the animal up to one.
        if (shiftFirst)
        {
            Keys(true, "Shift");
            pad.World.RunSeconds(0.5f);
            Assert.False(P.isRunning);
        }

        Keys(true, "Shift", "W");
        // Three seconds cover getting up as well as reaching the run.
        pad.World.RunSeconds(3f);
        Assert.True(P.isRunning);

        Keys(false, "Shift");
        pad.World.RunSteps(2);
        Assert.False(P.isRunning);
        // W is still down, so the animal is walking on and has not merely stopped.
        Assert.NotEqual(Vector2.Zero, P.moveInput);
    }
}
