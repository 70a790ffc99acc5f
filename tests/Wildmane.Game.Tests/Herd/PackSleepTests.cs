/*
 * Presses SimManager.PackSleep in a simulated world and steps time forward to follow the sleep
 * from press to waking. A hidden allGUIObjects marks a sleep in progress, so the tests read it to
 * tell a started sleep from a refused one and to notice the waking. Waits are computed from
 * SimManager's own constants and so follow a change in the sleep's timing. Curves of experience
 * before and after a press show whether a rest was rewarded.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The sleep button: the herd sleeps through a fast night and wakes rested, with or without mates.</summary>
public sealed class PackSleepTests
{
    private const string RestedText = "+100 EXP Pride Fully Rested!";

    private static WorldHost World(bool withHerd) => withHerd ? new HerdWorld().World : WorldHost.Started();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHerdSleepsThroughAFastNightAndWakesRested(bool withHerd)
    {
        var world = World(withHerd);
        var m = world.Manager;
        var clock = m.myTimeController;
        float normalDay = clock.DayLengthMinutes;
        float normalLight = m.mySkyController.LightUpdateInterval;
        // ToArray fixes the list of mates before the sleep, so the same animals are checked lying
        // down and getting up again.
        var mates = m.mateAnimals.Where(a => a.Present()).Select(a => a!.GetComponent<MateBehaviorController>()!).ToArray();
        // Assert.All passes on an empty list, so this makes sure the herd case really has mates to
        // check and the lone case has none.
        Assert.Equal(withHerd, mates.Length > 0);
        var before = clock.DateTime;

        m.PackSleep();
        Assert.False(m.allGUIObjects!.activeSelf);
        Assert.True(m.gameAchievements[18].isCompleted);
        Assert.False(m.Player.canAct);
        Assert.True(m.Player.myAnimator.GetBool("isSleeping"));
        Assert.All(mates, mate => Assert.False(mate.canAct));
        Assert.True(m.familySleepCooldownSprite!.IsCoolingDown);

        // Samples 0.1 s before FastDayStart and then 0.1 s after it, which pins the switch to the
        // fast clock between the two.
        world.RunSeconds(SimManager.FastDayStart - 0.1f);
        Assert.Equal(normalDay, clock.DayLengthMinutes);
        world.RunSeconds(0.2f);
        Assert.Equal(SimManager.FastDayMinutes, clock.DayLengthMinutes);
        Assert.Equal(0f, m.mySkyController.LightUpdateInterval);

        // The clock runs on at two game hours a second, step by step, never jumping, until all wake.
        var last = clock.DateTime;
        for (int step = 0; !m.allGUIObjects.activeSelf; step++)
        {
            Assert.True(step < SimManager.PackSleepSeconds / WorldHost.Step, "the herd never woke");
            world.RunSteps(1);
            // Two game hours a second are 120 minutes a second, so 2.5 minutes leaves room for a
            // step of about 0.02 s, while a jump of the clock in one go would fail. The lower
            // bound catches a clock that runs backwards.
            Assert.InRange((clock.DateTime - last).TotalMinutes, 0.0, 2.5);
            last = clock.DateTime;
        }

        // At two game hours a second, about 14 hours means roughly 7 s of fast night.
        Assert.InRange((clock.DateTime - before).TotalHours, 13.5, 14.5);
        Assert.Equal(normalDay, clock.DayLengthMinutes);
        Assert.Equal(normalLight, m.mySkyController.LightUpdateInterval);
        Assert.True(m.Player.canAct);
        Assert.False(m.Player.myAnimator.GetBool("isSleeping"));
        Assert.All(mates, mate => Assert.True(mate.canAct));
        Assert.Equal(RestedText, m.experienceGainLabel!.text);
    }

    /// <summary>A mate that fell just before the sleep or in it stays down at the herd's waking, as its revival dial says.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void AFallenMateSleepsAndWakesWithNobody(float fallAfter)
    {
        var herd = new HerdWorld();
        var world = herd.World;
        var m = world.Manager;
        var fallen = herd.Mate(HerdWorld.Follower);
        var other = herd.Mate(HerdWorld.KeptBack);
        if (fallAfter == 0f) m.MateKilled(HerdWorld.Follower);
        m.PackSleep();
        world.RunSeconds(fallAfter);
        if (fallAfter > 0f) m.MateKilled(HerdWorld.Follower);

        // Both cases end 0.5 s after the sleep's full length: with a fall at 2 s, the 2 s already
        // run are taken off here.
        world.RunSeconds(SimManager.PackSleepSeconds - fallAfter + 0.5f);

        Assert.True(m.allGUIObjects!.activeSelf);
        Assert.True(other.canAct);
        Assert.False(fallen.canAct, "the fallen mate got up with the herd");
        Assert.False(m.mateAliveStatus[HerdWorld.Follower]);
    }

    [Fact]
    public void ADeadAnimalDoesNotSleepAndIsNotRestedAfterItsRespawn()
    {
        var world = World(withHerd: false);
        var m = world.Manager;
        m.DamagePlayer(100000, false);
        // Read after the deadly damage, so the comparison below covers just the time from the
        // press onwards.
        int experience = m.curExperience;

        m.PackSleep();

        // The refused press must not use up the button: it stays ready and no cooldown begins.
        Assert.True(m.canPackSleep);
        Assert.True(m.allGUIObjects!.activeSelf);
        world.RunSeconds(SimManager.PackSleepSeconds + 1f);
        Assert.Equal(experience, m.curExperience);
        Assert.False(m.Player.myAnimator.GetBool("isSleeping"));
    }

    [Fact]
    public void ASecondPressWithinTenSecondsDoesNothing()
    {
        var world = World(withHerd: false);
        var m = world.Manager;
        m.PackSleep();
        // The first sleep is over by now but its cooldown is not, so the press below meets an
        // awake animal and is refused for the cooldown alone.
        world.RunSeconds(SimManager.PackSleepSeconds + 0.5f);
        int experience = m.curExperience;
        m.PackSleep();
        Assert.True(m.allGUIObjects!.activeSelf);
        Assert.True(m.Player.canAct);
        // Waits a whole sleep length, so a reward from a wrongly started second sleep would have
        // arrived. It also lets the cooldown run out for the third press, which must work.
        world.RunSeconds(SimManager.PackSleepSeconds);
        Assert.Equal(experience, m.curExperience);

        m.PackSleep();
        Assert.False(m.allGUIObjects.activeSelf);
    }
}
