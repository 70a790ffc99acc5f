/*
 * Checks how far an animator carries its body, and who applies that motion. The speed comes from
 * the playing state or blend, is scaled by playback rates and turned to the body's heading. The
 * animator then moves the transform itself, unless an enabled handler on the same body takes the
 * motion or root motion is switched off. Distances are mostly speed times time, with +Z as
 * forward.
 */
using System.Numerics;

namespace Wildmane.Engine.Tests.Animation;

public sealed class RootMotionTests
{
    private readonly AnimatorRig rig = new(TestControllers.Horse());

    /// <summary>
    /// Clip speeds are 0, 1.5 and 6 m/s at "moveSpeed" 0, 1 and 2. At 1.5 the blend is (1.5 + 6) /
    /// 2 = 3.75. "overallSpeed" and the animator's speed each multiply the result, so 6 at half
    /// speed gives 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1.5f)]
    [InlineData(2f, 1f, 1f, 6f)]
    [InlineData(1.5f, 1f, 1f, 3.75f)]
    [InlineData(0.5f, 1f, 1f, 0.75f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 2f, 1f, 3f)]
    [InlineData(2f, 1f, 0.5f, 3f)]
    public void AGaitCarriesTheBodyByItsBlendedSpeedTimesPlaybackRate(float moveSpeed, float overallSpeed, float speed, float metresPerSecond)
    {
        rig.Animator.Play("Walk");
        rig.Animator.SetFloat("moveSpeed", moveSpeed);
        rig.Animator.SetFloat("overallSpeed", overallSpeed);
        rig.Animator.speed = speed;

        rig.Run(2f);

        Assert.Equal(metresPerSecond * 2f, rig.Body.transform.Position.Z, 0.001f);
        Assert.Equal(0f, rig.Body.transform.Position.X, 0.001f);
    }

    [Fact]
    public void RootMotionFollowsTheBodysHeading()
    {
        // A quarter turn about Y points the body's forward along +X, so 6 m/s for 0.5 s must show
        // as 3 m on X and none on Z.
        rig.Body.transform.EulerAngles = new Vector3(0f, 90f, 0f);
        rig.Animator.Play("Run");

        rig.Run(0.5f);

        Assert.Equal(3f, rig.Body.transform.Position.X, 0.001f);
        Assert.Equal(0f, rig.Body.transform.Position.Z, 0.001f);
        Assert.Equal(6f, rig.Animator.velocity.X, 0.001f);
    }

    [Fact]
    public void AClipThatPlaysOnceCarriesTheBodyOnlyUntilItEnds()
    {
        rig.Animator.Play("Jump");

        // About twice the length of the clip, so the body must stand still for the second half.
        rig.Run(1.03f);

        Assert.Equal(2f * 0.5f, rig.Body.transform.Position.Z, 0.001f);
        Assert.Equal(Vector3.Zero, rig.Animator.velocity);
    }

    [Fact]
    public void ACrossFadeBlendsTheSpeedsOfBothStates()
    {
        rig.Animator.CrossFade("Run", 0.2f);

        rig.Run(0.4f);

        // Half of 6 m/s on average over the 0.2 s fade, then 6 m/s.
        Assert.Equal(0.6f + 1.2f, rig.Body.transform.Position.Z, 0.005f);
    }

    [Fact]
    public void AHandlerTakesOverTheMotionAndTheTransformStays()
    {
        var handler = rig.Body.AddComponent<MotionRecorder>();
        rig.Animator.Play("Run");

        rig.Run(0.5f);

        Assert.Equal(Vector3.Zero, rig.Body.transform.Position);
        // 0.5 s is 25 frames of 0.02 s, with one call for each.
        Assert.Equal(25, handler.Calls);
        Assert.Equal(3f, handler.Total.Z, 0.001f);
        Assert.Equal(6f, handler.LastVelocity.Z, 0.001f);
    }

    [Fact]
    public void ADisabledHandlerLeavesTheMotionToTheAnimator()
    {
        rig.Body.AddComponent<MotionRecorder>().enabled = false;
        rig.Animator.Play("Run");

        rig.Run(0.5f);

        Assert.Equal(3f, rig.Body.transform.Position.Z, 0.001f);
    }

    /// <summary>
    /// Three spans of 0.5 s at 6 m/s, 3 m each. The handler gets the middle one and the transform
    /// the other two, so 3 + 6 = 9 m shows that no frame was lost or counted twice at either
    /// switch.
    /// </summary>
    [Fact]
    public void AHandlerAddedOrRemovedInPlayTakesOverOrGivesBackTheMotionFromTheNextFrame()
    {
        rig.Animator.Play("Run");
        rig.Run(0.5f);
        var handler = rig.Body.AddComponent<MotionRecorder>();

        rig.Run(0.5f);
        rig.Scene.Destroy(handler);
        rig.Run(0.5f);

        Assert.Equal(3f, handler.Total.Z, 0.001f);
        Assert.Equal(6f, rig.Body.transform.Position.Z, 0.001f);
    }

    [Fact]
    public void WithoutRootMotionTheBodyStaysButTheMotionIsStillReported()
    {
        rig.Animator.applyRootMotion = false;
        rig.Animator.Play("Run");

        rig.Run(0.5f);

        Assert.Equal(Vector3.Zero, rig.Body.transform.Position);
        // deltaPosition covers one frame, 0.12 m, while velocity is per second.
        Assert.Equal(6f * 0.02f, rig.Animator.deltaPosition.Z, 0.0001f);
        Assert.Equal(6f, rig.Animator.velocity.Z, 0.001f);
    }
}
