/*
 * Exercises the idle behaviour of a following mate by calling its steps directly or by moving the
 * leader and watching. Gait, posture and turning are driven by speedLevel and by delayed calls the
 * behaviour schedules for itself. Tests that force a state therefore cancel those calls first, or
 * the state could change under them. Most worlds stand for a second beforehand so that the mate
 * has settled into idling.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The idle mate beside the played animal: its gaits and postures, its turning, its flight and its hand-over to following.</summary>
public sealed class MateIdleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GaitsComeInTheirSharesAndInWaterTheMateNeverRunsLiesOrSits(bool inWater)
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var idle = mate.myIdleBehavior!;
        idle.inWater = inWater;
        // Enough draws for the shares to settle: at 4000, a share of 0.3 strays by about 0.007,
        // well inside the ranges below.
        const int draws = 4000;
        var counts = new int[4];
        int lay = 0, sat = 0;
        for (int i = 0; i < draws; i++)
        {
            idle.ChangeSpeed();
            counts[(int)idle.speedLevel]++;
            // Set to still before the posture is drawn, so each round can lie or sit whatever gait
            // came up.
            idle.speedLevel = MateIdleBehavior.Speed.still;
            idle.RandomAction();
            lay += mate.myAnimator!.GetBool("isLying") ? 1 : 0;
            sat += mate.myAnimator.GetBool("isSitting") ? 1 : 0;
            // The posture is undone each round, or one lying mate would be counted again in the
            // next.
            idle.StandUp();
            idle.SetStandingState(true);
        }

        float Share(MateIdleBehavior.Speed s) => counts[(int)s] / (float)draws;
        // On land running has about 0.05 and standing 0.35. In water running must be exactly 0 and
        // its share goes to standing, giving 0.4.
        Assert.InRange(Share(MateIdleBehavior.Speed.fast), inWater ? 0f : 0.035f, inWater ? 0f : 0.065f);
        Assert.InRange(Share(MateIdleBehavior.Speed.normal), 0.27f, 0.33f);
        Assert.InRange(Share(MateIdleBehavior.Speed.slow), 0.27f, 0.33f);
        Assert.InRange(Share(MateIdleBehavior.Speed.still), inWater ? 0.37f : 0.32f, inWater ? 0.43f : 0.38f);
        // In water neither posture may occur at all; on land at least one of them must.
        Assert.Equal(inWater, lay == 0 && sat == 0);
    }

    [Fact]
    public void ALyingMateStandsUpFirstAndFollowsHalfASecondOrMoreLater()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var idle = mate.myIdleBehavior!;
        herd.Stand(1f);
        Assert.True(idle.enabled);
        idle.speedLevel = MateIdleBehavior.Speed.still;
        idle.LayDown();
        // Its own posture chain must not get it up before the leader does.
        idle.CancelInvoke(nameof(MateIdleBehavior.RandomAction));
        idle.CancelInvoke(nameof(MateIdleBehavior.ChangeSpeed));
        var lyingAt = mate.transform.Position;

        float? stoodAt = null, followedAt = null;
        herd.WalkPlayer(yaw: 90f, speed: 6f, seconds: 8f, () =>
        {
            // Holds the first time the mate is seen off the ground; until then the value stays
            // null and is asked for again.
            stoodAt ??= mate.myAnimator!.GetBool("isLying") ? null : herd.World.Time;
            if (stoodAt is null) Assert.True(HerdWorld.Flat(lyingAt, mate.transform.Position) < 0.1f, "a lying mate does not travel");
            followedAt ??= mate.myFollowBehavior!.enabled ? herd.World.Time : null;
        });

        Assert.NotNull(stoodAt);
        Assert.NotNull(followedAt);
        // The small allowance covers rounding in the single-precision world times.
        Assert.True(followedAt - stoodAt >= 0.5f - 1e-3f, $"stood at {stoodAt}, followed at {followedAt}");
    }

    /// <summary>
    /// The rows change one thing at a time from the first: the den, a creeping leader at 0.05, and
    /// a standing one.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, true)]
    [InlineData(true, 6f, false)]
    [InlineData(false, 0.05f, false)]
    [InlineData(false, 0f, false)]
    public void TheMateIsHandedToFollowingOnlyWhenTheLeaderMovesOffOutsideTheDen(bool inDen, float leaderSpeed, bool handedOver)
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        herd.Stand(1f);
        herd.World.Manager.isInDen = inDen;
        // The mate stands well beyond the hand-over distance, so only the leader's pace and the den decide.
        var far = herd.Player.Position + new Vector3(30f, 0f, 0f);
        mate.transform.Position = far with { Y = herd.GroundAt(far) };
        bool followed = false;
        // Yaw 270 leads towards -x while the mate stands at +x, so the gap only widens during the
        // walk.
        herd.WalkPlayer(yaw: 270f, speed: leaderSpeed, seconds: 4f, () => followed |= mate.myFollowBehavior!.enabled);
        Assert.Equal(handedOver, followed);
    }

    [Theory]
    [InlineData(MateIdleBehavior.Speed.still, false)]
    [InlineData(MateIdleBehavior.Speed.slow, true)]
    public void OnlyAMovingMateTurns(MateIdleBehavior.Speed speed, bool turns)
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var idle = mate.myIdleBehavior!;
        herd.Stand(1f);
        // Pending calls could draw a new gait or end the turn within the measured second.
        idle.CancelAllInvokes();
        idle.speedLevel = speed;
        // The walking speed is set even for the still mate, so speedLevel alone makes the
        // difference between the rows.
        idle.SetMoveSpeed(idle.walkSpeed);
        idle.TweenTurnSpeed(5f);
        idle.tweenRotation = true;
        float yaw = mate.transform.EulerAngles.Y;
        herd.Stand(1f);
        Assert.Equal(speed, idle.speedLevel);
        // DeltaAngle takes the short way round, so a turn from 359 to 2 degrees counts as 3 and
        // not 357.
        float turned = MathF.Abs(Angles.DeltaAngle(yaw, mate.transform.EulerAngles.Y));
        Assert.Equal(turns, turned > 1f);
    }

    [Fact]
    public void AFleeingMateFlipsBrieflyThenRunsStraightAway()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var idle = mate.myIdleBehavior!;
        herd.Stand(1f);
        mate.SwitchTo(idle);
        idle.Flee();
        Assert.False(idle.following);
        Assert.Equal(MateIdleBehavior.Speed.fast, idle.speedLevel);
        // The end of the flip is scheduled, while the calls that draw postures and gaits are gone,
        // so nothing random breaks off the flight.
        Assert.True(idle.IsInvoking(nameof(MateIdleBehavior.StopRotateAnimal)));
        Assert.False(idle.IsInvoking(nameof(MateIdleBehavior.RandomAction)));
        Assert.False(idle.IsInvoking(nameof(MateIdleBehavior.ChangeSpeed)));

        // Leaves time for the flip to end and the turning to fade before the heading is measured.
        herd.Stand(3f);
        float yaw = mate.transform.EulerAngles.Y;
        var from = mate.transform.Position;
        herd.Stand(2f);
        Assert.True(MathF.Abs(Angles.DeltaAngle(yaw, mate.transform.EulerAngles.Y)) < 2f, "the turn has died away");
        // Over 6 units in 2 seconds means more than 3 units a second, so it is still travelling
        // and not just facing away.
        Assert.True(HerdWorld.Flat(from, mate.transform.Position) > 6f, "the mate runs off");
    }

    [Fact]
    public void AMateIdlingInWaterSwims()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var idle = mate.myIdleBehavior!;
        herd.Stand(1f);
        // Idle has to be switched off first, so that the later switch really enables it again with
        // the water flag already set.
        mate.SwitchTo(null);
        // Cleared by hand, so the flag found at the end must come from entering idle.
        mate.myAnimator!.SetBool("isSwimming", false);
        idle.inWater = true;
        mate.SwitchTo(idle);
        Assert.True(mate.myAnimator.GetBool("isSwimming"));
    }
}
