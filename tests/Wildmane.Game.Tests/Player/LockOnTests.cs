/*
 * Exercises the player controller's lock-on against enemies placed on a fight pad. The lock is
 * held in two places, lockedOnEnemy and curTarget on the controller and isLockedOnEnemy on the
 * camera rig, and the tests check that they change together. Locking also hides the jump button
 * and a release shows it again. Toggles, kills and challenges are then tested as further ways to
 * move or end the same lock.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Player;

/// <summary>Locking on to a target, letting go of it, and moving the lock-on to another animal.</summary>
public sealed class LockOnTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;
    private PlayerCameraRig Rig => P.myCamController!;

    [Fact]
    public void ALockOnFramesTheTargetAndHidesTheJump()
    {
        var enemy = fight.Enemy();
        P.LockOnToEnemy(enemy.gameObject);
        Assert.True(P.lockedOnEnemy);
        Assert.Same(enemy.transform, P.curTarget);
        Assert.True(Rig.isLockedOnEnemy);
        Assert.False(Rig.allowRotation);
        Assert.True(P.myAnimator.GetBool("isFighting"));
        Assert.False(P.jumpButton!.activeSelf);
        // The flags above change at once, but the zoom is read only after 1.2 s, when the field of
        // view must have reached 30.
        fight.Pad.World.RunSeconds(1.2f);
        Assert.Equal(30f, P.playerCamera!.fieldOfView, 2);
    }

    [Theory]
    [InlineData("first person")]
    [InlineData("already locked on")]
    public void ALockOnIsRefused(string why)
    {
        var first = fight.Enemy();
        var second = fight.Enemy(new Vector3(2f, 0f, 0f));
        if (why == "first person") P.isPOV = true;
        else P.LockOnToEnemy(first.gameObject);
        // The second animal is the one refused in both cases: in first person nothing is held
        // before it, otherwise the first animal already is.
        P.LockOnToEnemy(second.gameObject);
        Assert.NotSame(second.transform, P.curTarget);
    }

    [Theory]
    [InlineData("the target killed", true)]
    [InlineData("another animal killed", false)]
    [InlineData("forced", true)]
    public void AnUnlockReleasesOnlyTheKilledTargetOrWhenForced(string how, bool released)
    {
        var enemy = fight.Enemy();
        var other = fight.Enemy(new Vector3(3f, 0f, 0f));
        P.LockOnToEnemy(enemy.gameObject);
        switch (how)
        {
            case "the target killed": P.UnlockFromEnemy(enemy.gameObject, false); break;
            case "another animal killed": P.UnlockFromEnemy(other.gameObject, false); break;
            default: P.ManualUnlockFromEnemy(); break;
        }

        // With another animal killed, released is false: both lock flags must stay true and the
        // jump button hidden.
        Assert.Equal(!released, P.lockedOnEnemy);
        Assert.Equal(!released, Rig.isLockedOnEnemy);
        Assert.Equal(released, P.jumpButton!.activeSelf);
        // The fighting pose ends in all three cases, even the one where the lock stays on.
        Assert.False(P.myAnimator.GetBool("isFighting"));
    }

    [Fact]
    public void AfterAKillTheCameraTurnsToTheAnimalsHeading()
    {
        var enemy = fight.Enemy();
        P.LockOnToEnemy(enemy.gameObject);
        // Turned after the lock and before the release, so the 70 degrees can only reach the rig
        // from the heading at the unlock.
        P.transform.Rotation = Engine.Scenes.Angles.Yaw(70f);
        P.UnlockFromEnemy(enemy.gameObject, false);
        Assert.Equal(70f, Rig.originRotation.X, 2);
    }

    [Fact]
    public void TheToggleMovesToTheNearestOtherFightingAnimal()
    {
        var current = fight.Enemy();
        var far = fight.Enemy(new Vector3(0f, 0f, 8f));
        var near = fight.Enemy(new Vector3(3f, 0f, 0f));
        P.LockOnToEnemy(current.gameObject);
        P.ManualUnlockFromEnemy();
        // The release comes first and the target is then put back by hand, so the toggle starts
        // unlocked but with an animal to move on from. Offsets of 3 and 8 decide which of the
        // others is nearer.
        P.curTarget = current.transform;
        P.ToggleEnemy();
        Assert.Same(near.transform, P.curTarget);
        Assert.NotSame(far.transform, P.curTarget);
    }

    [Fact]
    public void WithNoOtherAnimalInReachTheToggleKeepsTheTarget()
    {
        var current = fight.Enemy();
        // At an offset of 12 this animal is out of the toggle's reach, so the search has nothing
        // to offer.
        fight.Enemy(new Vector3(0f, 0f, 12f));
        P.LockOnToEnemy(current.gameObject);
        P.ToggleEnemy();
        Assert.Same(current.transform, P.curTarget);
    }

    [Fact]
    public void AKillingBiteLocksOnToTheNextAnimal()
    {
        var victim = fight.Enemy();
        var next = fight.Enemy(new Vector3(3f, 0f, 0f));
        // With one point of health left, the bite is sure to kill.
        victim.curHealth = 1;
        P.ability1Level = 2;
        // Read before the bite, because the kill must leave dogSpeed above this value.
        float speed = P.dogSpeed;
        P.BiteEnemy(victim.gameObject);
        Assert.True(victim.dead);
        Assert.Same(next.transform, P.curTarget);
        Assert.True(P.lockedOnEnemy);
        Assert.True(P.dogSpeed > speed);
    }

    [Fact]
    public void AChallengeLocksOnToTheChallengerUntilItEnds()
    {
        var challenger = fight.Enemy();
        P.BeginChallenge(challenger.gameObject);
        Assert.True(P.isChalleningMate);
        Assert.True(P.lockedOnEnemy);
        P.EndChallenge();
        Assert.False(P.isChalleningMate);
        Assert.False(P.lockedOnEnemy);
    }

    [Fact]
    public void ABiteWhileLockedOnHoldsTheAnimalStillForASecond()
    {
        P.LockOnToEnemy(fight.Enemy().gameObject);
        P.Attack();
        Assert.False(P.canMove);
        // A tenth past the second for which the bite holds the animal.
        fight.Pad.World.RunSeconds(1.1f);
        Assert.True(P.canMove);
    }
}
