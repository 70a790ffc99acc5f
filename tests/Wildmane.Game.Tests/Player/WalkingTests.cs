/*
 * Checks the way from stick to movement: moveInput becomes force, turn and heading, the animator's
 * state carries the body, and the ground or wind decides how an idle body moves. Each test starts
 * its own PlayerPad with the animal lying at Centre, so those that measure walking first get it up
 * and give it time to turn. Exact values are read after a step or two, distances after seconds.
 */
using System.Numerics;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Player;

/// <summary>The stick, the heading and the ground: on the ground the animal travels by the motion its animation carries.</summary>
public sealed class WalkingTests
{
    [Theory]
    [InlineData(0f, 40f, 0f, 1f)]
    [InlineData(40f, 0f, 1f, 0f)]
    [InlineData(-40f, 0f, -1f, 0f)]
    public void TheStickWalksTheAnimalTheWayItPointsFromTheCamera(float x, float y, float dirX, float dirZ)
    {
        var pad = PlayerPad.Started();
        pad.StandUpAndWalk();
        pad.Player.moveInput = new Vector2(x, y);
        // The turn to the new heading is left out of the measurement, which starts only after 1.5
        // s.
        pad.World.RunSeconds(1.5f);
        var start = pad.Position;
        pad.World.RunSeconds(1f);
        var moved = pad.Position - start;
        // The dot product is the distance covered in the wanted direction, and what remains after
        // taking it away is drift. A move of (0.1, 0, 2.5) with the stick up gives 2.5 along and
        // 0.1 of drift, and passes.
        var along = Vector3.Dot(moved, new Vector3(dirX, 0f, dirZ));
        Assert.True(along > 2f, $"moved {moved}");
        Assert.True((moved - along * new Vector3(dirX, 0f, dirZ)).Length() < 0.3f, $"moved {moved}");
        Assert.Equal(PlayerPad.GroundY, pad.Position.Y, 1);
        Assert.True(pad.Player.isWalking);
    }

    /// <summary>
    /// While it lies the body must not creep or sink at all: after a second its position still
    /// equals Centre exactly.
    /// </summary>
    [Fact]
    public void ItStartsLyingAndGetsUpAtTheFirstPush()
    {
        var pad = PlayerPad.Started();
        Assert.True(pad.Player.isLaying);
        Assert.Equal("Lying", pad.Player.myAnimator.GetCurrentStateName());
        pad.World.RunSeconds(1f);
        Assert.Equal(pad.Player.transform.Position, PlayerPad.Centre);

        pad.StandUpAndWalk();
        Assert.False(pad.Player.isLaying);
        Assert.False(pad.Player.myAnimator.GetBool("isLying"));
    }

    /// <summary>Getting up and lying down again ease the body's height with the one tween kept for it: no pose makes garbage.</summary>
    [Fact]
    public void GettingUpAndLyingDownAgainMakeNoGarbage()
    {
        var pad = PlayerPad.Started();
        // Looked up once: the test's own lookup of the played animal makes garbage.
        var player = pad.Player;
        // Lets the start settle first, so that what it allocates is not counted.
        pad.World.RunSeconds(2.5f);

        // The counter covers the current thread only, and the difference is taken before the
        // assertions, which may allocate themselves. Anything added between the two readings that
        // allocates would fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.InterruptIdles();
        pad.World.RunSeconds(2.5f);
        player.LayDown();
        pad.World.RunSeconds(2.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(player.isLaying);
    }

    /// <summary>The stick pushed while a one-shot plays out of the lying pose: the rage key's roar, or a flinch at a bite.</summary>
    [Theory]
    [InlineData("rage")]
    [InlineData("bite")]
    public void TheStickGetsItUpAndWalkingAfterAOneShotFromLying(string oneShot)
    {
        var pad = PlayerPad.Started();
        var world = pad.World;
        if (oneShot == "rage")
        {
            world.Host.Input.SetKey("X", true);
            world.RunSteps(1);
            world.Host.Input.SetKey("X", false);
        }
        else
        {
            pad.Player.HurtPlayer(1, false);
        }

        // Two steps let the roar or flinch get under way, so that the stick really is pushed
        // during it.
        world.RunSteps(2);
        pad.Player.moveInput = new Vector2(0f, 40f);
        world.RunSeconds(3f);

        Assert.True(pad.Player.myAnimator.GetBool("isStanding"), $"left standing still in {pad.Player.myAnimator.GetCurrentStateName()}");
        Assert.True(Vector3.Distance(PlayerPad.Centre, pad.Position) > 2f);
    }

    /// <summary>
    /// A push of 40 gives 2 on its axis, and tempForce is the length of the push, 2 in each row.
    /// tempAngle is the clockwise angle from straight up, negated: right is -90, left is -270, and
    /// up comes out as a full turn, -360, rather than 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 2f, 0f, -360f)]
    [InlineData(40f, 0f, 0f, 2f, -90f)]
    [InlineData(-40f, 0f, 0f, -2f, -270f)]
    public void TheStickGivesForceTurnAndHeading(float x, float y, float force, float turn, float angle)
    {
        var pad = PlayerPad.Started();
        pad.Player.cameraIsLocked = false;
        pad.Player.moveInput = new Vector2(x, y);
        pad.World.RunSteps(1);
        Assert.Equal(force, pad.Player.forceAmount, 4);
        Assert.Equal(turn, pad.Player.rotateAmount, 4);
        Assert.Equal(2f, pad.Player.tempForce, 4);
        Assert.Equal(angle, pad.Player.tempAngle, 3);
    }

    /// <summary>
    /// A pull of -40 normally gives -2. It is halved to -1 only when the camera is locked, no touch
    /// is rotating it and no enemy is locked on; the other rows change one of these at a time.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, -1f)]
    [InlineData(false, false, false, -2f)]
    [InlineData(true, true, false, -2f)]
    [InlineData(true, false, true, -2f)]
    public void PullingBackBehindALockedCameraBacksUpAtHalfTheForce(bool cameraLocked, bool touchRotating, bool lockedOn, float force)
    {
        var pad = PlayerPad.Started();
        pad.Player.cameraIsLocked = cameraLocked;
        pad.Player.isTouchRotating = touchRotating;
        pad.Player.lockedOnEnemy = lockedOn;
        pad.Player.moveInput = new Vector2(0f, -40f);
        pad.World.RunSteps(1);
        Assert.Equal(force, pad.Player.forceAmount, 4);
    }

    [Fact]
    public void LettingGoOfTheStickSlowsTheAnimalToAStop()
    {
        var pad = PlayerPad.Started();
        pad.StandUpAndWalk();
        pad.World.RunSeconds(1f);
        pad.Release();
        pad.World.RunSteps(1);
        float afterOne = pad.Player.tempForce;
        // The force does not drop to zero at once but loses three times the step length as a share
        // per step. For a step of 0.02 s that is 2 × 0.94 = 1.88.
        Assert.Equal(2f * (1f - 3f * WorldHost.Step), afterOne, 3);
        pad.World.RunSeconds(2f);
        var rest = pad.Position;
        pad.World.RunSeconds(1f);
        // Compared exactly: once at rest the animal must not drift.
        Assert.Equal(rest, pad.Position);
        Assert.False(pad.Player.isWalking);
        Assert.Equal("Idle", pad.Player.myAnimator.GetCurrentStateName());
    }

    [Theory]
    [InlineData("Ground", 0f)]
    [InlineData("Ice", 0.9f)]
    public void IdleOnIceTheBodySlidesOnWhileOnGroundItStops(string surface, float keptPerStep)
    {
        var pad = PlayerPad.Started();
        // The slab is one unit thick and centred 0.25 below Centre, so its top lies 0.25 above it.
        // The animal is placed at 0.3 and drops the last 0.05 within the ten steps, which must
        // happen before curGroundTag can name the ice.
        if (surface == "Ice") pad.Box("Ice", Layers.Obstacle, PlayerPad.Centre - new Vector3(0f, 0.25f, 0f), new Vector3(40f, 1f, 40f), trigger: false);
        pad.PlaceAt(PlayerPad.Centre + new Vector3(0f, 0.3f, 0f));
        pad.World.RunSteps(10);
        Assert.Equal(surface, pad.Player.curGroundTag);

        pad.Player.myRigidbody.velocity = new Vector3(3f, 0f, 0f);
        pad.World.RunSteps(1);
        // One step on ice keeps nine tenths, 3 × 0.9 = 2.7; on ground nothing is left.
        Assert.Equal(3f * keptPerStep, pad.Player.myRigidbody.velocity.X, 2);
    }

    /// <summary>
    /// An idle body on the ground keeps no speed of its own, so the velocity left comes from the
    /// gust, with 0.1 turned into 0.6.
    /// </summary>
    [Fact]
    public void IdleTheWindAloneMovesTheAnimal()
    {
        var pad = PlayerPad.Started();
        pad.Player.SetGustForces(new Vector3(0.1f, 0f, 0f));
        pad.World.RunSteps(2);
        Assert.Equal(new Vector3(0.6f, 0f, 0f), pad.Player.myRigidbody.velocity);
    }

    [Fact]
    public void TheSpineBendsWithATurnHeadFirst()
    {
        var pad = PlayerPad.Started();
        // Five bare objects stand in for the spine, each bending about its Y axis, so the bend can
        // be read from the Y angle. They are put in before the animal moves.
        var bones = Enumerable.Range(0, 5).Select(i => new BendableBones(new Engine.Scenes.GameObject(pad.World.Scene, "Bone " + i).transform, new Vector3(0f, 1f, 0f))).ToArray();
        pad.Player.animalsBendableBones[0] = bones;
        pad.StandUpAndWalk();
        pad.Player.moveInput = new Vector2(40f, 0f);
        pad.World.RunSteps(3);
        Assert.NotEqual(0f, pad.Player.perBoneChange[0]);
        Assert.NotEqual(0f, bones[0].boneTransform.LocalEulerAngles.Y);
        // The hind spine bends only while running.
        Assert.Equal(0f, bones[4].boneTransform.LocalEulerAngles.Y);
    }
}
