/*
 * Starts burning and freezing directly on the played animal and measures the health lost over a
 * fixed time. Each start hurts at once and then every half second, and LostOverThreeTicks runs
 * just long enough to catch three such hits. The tests vary level, number of sources, protection
 * and death around that measurement. Particle hits are separate: they have no timer and hurt once
 * for each touch.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Burning and freezing, which hurt every half second while they last, and the particles that hurt on touch.</summary>
public sealed class HazardTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;
    private SimManager M => fight.Manager;

    /// <summary>Health lost over 1.1 s: the hit at once and those at 0.5 s and 1 s.</summary>
    private int LostOverThreeTicks()
    {
        int before = M.curHealth;
        fight.Pad.World.RunSeconds(1.1f);
        return before - M.curHealth;
    }

    private void Start(string hazard)
    {
        if (hazard == "burn") P.StartBurning();
        else P.StartFreezing();
    }

    private void Stop(string hazard)
    {
        if (hazard == "burn") P.StopBurning();
        else P.StopFreezing();
    }

    /// <summary>
    /// The last value is the damage of one hit and the test expects three of them. Burning at level
    /// 4 costs 3 times 2, which is 6, while at levels 1 and 3 the share comes to nothing.
    /// </summary>
    [Theory]
    [InlineData("burn", 1, 0)]
    [InlineData("burn", 3, 0)]
    [InlineData("burn", 4, 2)]
    [InlineData("burn", 10, 4)]
    [InlineData("freeze", 1, 0)]
    [InlineData("freeze", 10, 5)]
    public void EachHalfSecondHurtsByTheLevelsShare(string hazard, int level, int perTick)
    {
        P.curLevel = level;
        Start(hazard);
        Assert.Equal(3 * perTick, LostOverThreeTicks());
    }

    [Theory]
    [InlineData("burn")]
    [InlineData("freeze")]
    public void TwoSourcesHurtTwiceAsOftenAndOneStopEndsBoth(string hazard)
    {
        P.curLevel = 10;
        int perTick = hazard == "burn" ? 4 : 5;
        Start(hazard);
        // The second start adds its own hits and does not replace the first, so 1.1 seconds bring
        // six. A single stop must end both series, since sources are not counted down one by one.
        Start(hazard);
        Assert.Equal(6 * perTick, LostOverThreeTicks());
        Stop(hazard);
        Assert.Equal(0, LostOverThreeTicks());
    }

    [Theory]
    [InlineData("torch")]
    [InlineData("cold boss power")]
    public void ATorchOrTheColdBossPowerKeepsTheColdOff(string protection)
    {
        P.curLevel = 10;
        // The protection is in place before freezing is requested, because StartFreezing is where
        // it is checked: the flag never turns on.
        if (protection == "torch") P.curCarryObjectTag = PlayerController.TorchTag;
        else fight.Pad.World.Store.SetInt(M.Keys.OfSlot("BossPowers", 3), 1);
        P.StartFreezing();
        Assert.False(P.isFreezing);
        Assert.Equal(0, LostOverThreeTicks());
    }

    [Fact]
    public void DeathEndsTheTimersButNotTheFlags()
    {
        P.curLevel = 10;
        P.StartBurning();
        P.StartFreezing();
        M.PlayerKilled(true);
        // Read after the death, so only hits from timers that outlived it would make a difference.
        int before = M.curHealth;
        fight.Pad.World.RunSeconds(1.1f);
        Assert.Equal(before, M.curHealth);
        Assert.True(P.isBurning);
        Assert.True(P.isFreezing);
    }

    [Theory]
    [InlineData("Bubbles", 15)]
    [InlineData("Fire", 20)]
    [InlineData("Untagged", 0)]
    public void AParticleTouchHurtsByItsTag(string tag, int damage)
    {
        var particles = new GameObject(fight.Pad.World.Scene, tag + " Particles") { tag = tag };
        int before = M.curHealth;
        P.OnParticleCollision(particles);
        // Two touches in a row must both count, with no pause between them: bubbles cost 2 times
        // 15, so 30.
        P.OnParticleCollision(particles);
        Assert.Equal(2 * damage, before - M.curHealth);
    }
}
