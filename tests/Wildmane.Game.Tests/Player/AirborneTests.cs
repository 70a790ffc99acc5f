/*
 * Plays jumps, sinking in tar and flight on a PlayerPad, where the animal's height is compared
 * with the flat ground's GroundY. Calls such as Jump and StartFlyUp change the player's flags at
 * once, while motion and landing need world steps. Most tests therefore check a flag directly
 * after the call, then step the world and check heights. A comparison ending in a whole number
 * rounds to that many decimals; one ending in 0.1f allows that difference.
 */
using System.Numerics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>Jumps, tar and flight: leaving the ground and coming back to it.</summary>
public sealed class AirborneTests
{
    /// <summary>
    /// These two are animal kinds, passed to PlayerPad.Started to get a flyer.
    /// </summary>
    private const int Eagle = 8;
    private const int FruitBat = 6;

    /// <summary>Runs until the condition holds, at most the given seconds; returns the highest point on the way.</summary>
    private static float RunUntil(PlayerPad pad, Func<bool> done, float seconds)
    {
        float highest = pad.Position.Y;
        // The condition is tested before each step, so one that already holds runs no step.
        // Running out of time is not a failure here: callers must assert the condition themselves.
        for (int i = 0; i < seconds / WorldHost.Step && !done(); i++)
        {
            pad.World.RunSteps(1);
            highest = MathF.Max(highest, pad.Position.Y);
        }

        return highest;
    }

    [Fact]
    public void AJumpLeavesTheGroundAndLands()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        p.Jump();
        Assert.False(p.isGrounded);
        Assert.True(p.myAnimator.GetBool("isJumping"));

        float highest = RunUntil(pad, () => p.isGrounded, 4f);
        Assert.True(highest > PlayerPad.GroundY + 1f, $"highest {highest}");
        Assert.True(p.isGrounded);
        Assert.False(p.myAnimator.GetBool("isJumping"));
        // Lets the body settle, since the grounded flag may be set slightly above the resting
        // height.
        pad.World.RunSeconds(0.5f);
        Assert.Equal(PlayerPad.GroundY, pad.Position.Y, 1);
    }

    /// <summary>The camera's height lags in the air, so the body is seen to rise off the ground, and catches up after landing.</summary>
    [Fact]
    public void TheCameraLetsAJumpRiseInThePictureAndCatchesUpOnLanding()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        var camera = pad.Manager.playerCameraScript!.transform;
        // The camera needs time to come to rest, or the gap taken next would be no valid baseline.
        pad.World.RunSeconds(3f);
        float restGap = camera.Position.Y - pad.Position.Y;

        p.Jump();
        float deepestGap = restGap;
        // Being grounded is not enough to stop; the body must also be within 0.05 of the ground,
        // so the whole jump is sampled.
        for (int i = 0; i < 4f / WorldHost.Step && !(p.isGrounded && pad.Position.Y < PlayerPad.GroundY + 0.05f); i++)
        {
            pad.World.RunSteps(1);
            deepestGap = MathF.Min(deepestGap, camera.Position.Y - pad.Position.Y);
        }

        // The gap shrinks when the body rises faster than the camera. A camera that followed
        // exactly would keep the gap constant and give a difference of 0.
        Assert.True(restGap - deepestGap > 0.6f, $"the camera rose with the body: gap {restGap} at rest, {deepestGap} at least");
        pad.World.RunSeconds(1f);
        Assert.Equal(restGap, camera.Position.Y - pad.Position.Y, 1);
    }

    [Fact]
    public void AJumpDuringItsCooldownIsIgnored()
    {
        var pad = PlayerPad.Started();
        pad.Player.Jump();
        pad.World.RunSteps(5);
        // Taken in mid-jump as the reference: a second push would show as a higher upward speed
        // afterwards.
        var v = pad.Player.myRigidbody.velocity;
        pad.Player.Jump();
        pad.World.RunSteps(10);
        Assert.InRange(pad.Player.myRigidbody.velocity.Y, -20f, v.Y + 7.5f);
        Assert.False(pad.Player.canJump);
    }

    /// <summary>The jump may act again after 0.6 s, but the button's 0.8 s overlay still holds a jump back, even on the ground.</summary>
    [Fact]
    public void AJumpWhileTheCooldownOverlayRunsIsIgnoredEvenOnTheGround()
    {
        var pad = PlayerPad.Started();
        var p = pad.Player;
        p.Jump();
        // 0.7 s lies between the two limits, so canJump is true again while the overlay still
        // runs.
        pad.World.RunSeconds(0.7f);
        Assert.True(p.canJump);
        Assert.True(p.jumpCooldownSprite!.IsCoolingDown);
        // Set by hand to rule out being airborne as the cause. An accepted jump clears the flag,
        // so finding it still true means the jump was refused.
        p.isGrounded = true;
        p.Jump();
        Assert.True(p.isGrounded);

        // 0.9 s after the first jump the overlay is over as well, and the same call now succeeds.
        pad.World.RunSeconds(0.2f);
        Assert.False(p.jumpCooldownSprite.IsCoolingDown);
        p.isGrounded = true;
        p.Jump();
        Assert.False(p.isGrounded);
    }

    [Fact]
    public void AJumpWithoutEnergyDoesNothing()
    {
        var pad = PlayerPad.Started();
        pad.Manager.energyAmount = 0f;
        pad.Player.Jump();
        Assert.True(pad.Player.isGrounded);
        // A refused jump must not start the cooldown either.
        Assert.True(pad.Player.canJump);
    }

    [Fact]
    public void TarSwallowsTheModelAndKillsByAFall()
    {
        var pad = PlayerPad.Started(kind: 1);
        // The tar is a solid box, not a trigger, and its top lies 0.25 above the centre point. The
        // animal is placed at 0.3, just over it, and comes to stand on it.
        pad.Box("Tarpit", Layers.Obstacle, PlayerPad.Centre - new Vector3(0f, 0.25f, 0f), new Vector3(20f, 1f, 20f), trigger: false);
        pad.PlaceAt(PlayerPad.Centre + new Vector3(0f, 0.3f, 0f));
        pad.World.RunSteps(100);
        Assert.Equal("Tarpit", pad.Player.curGroundTag);
        // Sinking is the model's holder moving down inside the animal, so the depth is read from
        // its local height and not from the body's position.
        Assert.True(pad.Player.dinoHolder.LocalPosition.Y < -0.2f);
        Assert.True(pad.Player.isAlive);

        // A coyote's capsule radius is 0.3: it dies once sunk below 0.9.
        RunUntil(pad, () => !pad.Player.isAlive, 10f);
        Assert.False(pad.Player.isAlive);
        Assert.True(pad.Player.dinoHolder.LocalPosition.Y < -0.9f);
        // Death by tar schedules the game's reset like this, so the test stops before it runs.
        Assert.True(pad.Manager.IsInvoking(nameof(SimManager.ResetGame)));
    }

    /// <summary>
    /// A jump raises the model by 0.5 but not above its normal height: -1 becomes -0.5, while -0.3
    /// would reach 0.2 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f)]
    [InlineData(-1f, -0.5f)]
    public void AJumpLiftsASunkModelBackUp(float sunk, float after)
    {
        var pad = PlayerPad.Started();
        pad.Player.dinoHolder.LocalPosition = new Vector3(0f, sunk, 0f);
        pad.Player.Jump();
        Assert.Equal(after, pad.Player.dinoHolder.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(Eagle)]
    [InlineData(FruitBat)]
    public void AFlyerTakesOffWithFlyUpHoversWhenLetGoAndLandsWithFlyDown(int kind)
    {
        var pad = PlayerPad.Started(kind);
        var p = pad.Player;
        p.StartFlyUp();
        pad.World.RunSeconds(2f);
        Assert.False(p.isGrounded);
        Assert.True(pad.Position.Y > PlayerPad.GroundY + 5f, $"at {pad.Position}");

        p.StopFlyUp();
        // One second lets the climb die out, so the height taken next is the hover itself; it may
        // then drift by 0.1 at most in three seconds.
        pad.World.RunSeconds(1f);
        float hover = pad.Position.Y;
        pad.World.RunSeconds(3f);
        Assert.False(p.isGrounded);
        Assert.Equal(hover, pad.Position.Y, 0.1f);

        p.StartFlyDown();
        RunUntil(pad, () => p.isGrounded, 10f);
        p.StopFlyDown();
        Assert.True(p.isGrounded);
        pad.World.RunSeconds(1f);
        Assert.Equal(PlayerPad.GroundY, pad.Position.Y, 1);
        // Coming down from over 5 units this way must not count as a deadly fall.
        Assert.True(p.isAlive);
    }

    [Fact]
    public void AFlyerTravelsWithTheStickInTheAir()
    {
        var pad = PlayerPad.Started(Eagle);
        var p = pad.Player;
        p.StartFlyUp();
        pad.World.RunSeconds(1.5f);
        p.StopFlyUp();
        p.moveInput = new Vector2(0f, 40f);
        // Half a second for the flyer to get up to speed, so that the next second measures steady
        // travel; stick forward is +Z here.
        pad.World.RunSeconds(0.5f);
        var start = pad.Position;
        pad.World.RunSeconds(1f);
        Assert.False(p.isGrounded);
        Assert.True(pad.Position.Z - start.Z > 2f, $"from {start} to {pad.Position}");
    }

    [Fact]
    public void FlyDownCancelsFlyUp()
    {
        var pad = PlayerPad.Started(Eagle);
        pad.Player.StartFlyUp();
        // Both flags are checked without a step, so the second call itself must clear the first.
        pad.Player.StartFlyDown();
        Assert.False(pad.Player.isFlyingUp);
        Assert.True(pad.Player.isFlyingDown);
    }
}
