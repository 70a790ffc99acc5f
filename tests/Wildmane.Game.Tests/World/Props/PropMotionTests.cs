/*
 * Checks prop components that move or switch their own objects, each on a fresh PropScene stepped
 * in 0.02 s frames. A test adds one component, sets its fields or position, runs frames and then
 * reads the transform or the active flag. The setup has to come before the first Run, as the scene
 * moves on only inside Run and RunSeconds. Times are picked a little to either side of a switching
 * moment, so that rounding to whole frames can't decide a result.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.World.Props;

/// <summary>Props that turn, wobble, hold a height or clear themselves away.</summary>
public sealed class PropMotionTests
{
    private readonly PropScene props = new();

    /// <summary>
    /// Yaw is read back in the range 0 to 360: -3 degrees over 10 steps is -30, which shows as 330.
    /// The second check keeps the turn upright, since a tilted axis would pull Up.Y below 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 50f)]
    [InlineData(2.5f, 20, 50f)]
    [InlineData(-3f, 10, 330f)]
    public void TurnsItsAngleEveryPhysicsStepAboutTheWorldUp(float degreesPerStep, int steps, float yaw)
    {
        var spinner = props.Add<RotateConstantly>();
        spinner.rotationSpeed = degreesPerStep;
        props.Run(steps);
        Assert.Equal(yaw, Angles.YawOf(spinner.transform.Forward), 2);
        Assert.Equal(1f, spinner.transform.Up.Y, 4);
    }

    [Fact]
    public void TheWobbleStaysWithinTwoDegreesASecondAndTheToggleFlipsEveryFiveSeconds()
    {
        var lily = props.Add<RandomlyRotatePeriodically>();
        props.Run(1);
        float before = Angles.YawOf(lily.transform.Forward);
        props.RunSeconds(1f);
        Assert.InRange(Math.Abs(Angles.DeltaAngle(before, Angles.YawOf(lily.transform.Forward))), 0f, 2f);
        Assert.False(lily.isRotating);
        // The clock stands at 1.02 s before this run and at 5.12 s after it, just past the first
        // flip. Five seconds more gives 10.12 s, past the second.
        props.RunSeconds(4.1f);
        Assert.True(lily.isRotating);
        props.RunSeconds(5f);
        Assert.False(lily.isRotating);
        Assert.Equal(1f, lily.transform.Up.Y, 4);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-2f)]
    public void HeldAtWaterLevelWhereverItIsMoved(float height)
    {
        var pad = props.Add<ForceYZero>();
        pad.transform.Position = new Vector3(5f, height, -7f);
        props.Run(1);
        Assert.Equal(new Vector3(5f, 0f, -7f), pad.transform.Position);
    }

    [Theory]
    [InlineData("Ground", 2f)]
    [InlineData("Wall", 2f)]
    [InlineData("Untagged", 7f)] // anything else below leaves the height alone
    public void AGroundFollowerTakesTheHeightOfTheGroundOrWallBelowIt(string tag, float height)
    {
        // The box is 2 high and centred at y 1, so its top lies at 2, the height that a marker
        // starting at 7 should drop to.
        var ground = new GameObject(props.Scene, "Below") { tag = tag, layer = Layers.Terrain };
        ground.transform.Position = new Vector3(0f, 1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(20f, 2f, 20f);
        var marker = props.Add<FollowGroundHeight>();
        marker.rayLayerMask = 1 << Layers.Terrain;
        marker.transform.Position = new Vector3(3f, 7f, -4f);
        props.Run(2);
        Assert.Equal(new Vector3(3f, height, -4f), marker.transform.Position);
    }

    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20.1f, true)]
    public void ALeftObjectPutsItselfAwayTwentySecondsAfterEachTakingUp(float seconds, bool gone)
    {
        var left = props.Add<PutAwayLater>();
        props.RunSeconds(seconds);
        Assert.Equal(gone, !left.gameObject.activeSelf);
        // Put away and taken up again from its pool, it stays its full time once more.
        left.PutAway();
        left.gameObject.SetActive(true);
        props.RunSeconds(seconds);
        Assert.Equal(gone, !left.gameObject.activeSelf);
    }

    [Fact]
    public void AnObjectSwitchedOnLaterShowsAfterTheDelayItWasGiven()
    {
        var later = props.Add<EnableOverTime>();
        // One frame runs while the object is still active. After that the countdown has to go on
        // with its own object switched off: 1.4 s is short of the 1.5 s delay, 1.6 s is past it.
        props.Run(1);
        later.gameObject.SetActive(false);
        later.ActivateInTime(1.5f);
        props.RunSeconds(1.4f);
        Assert.False(later.gameObject.activeSelf);
        props.RunSeconds(0.2f);
        Assert.True(later.gameObject.activeSelf);
    }
}
