/*
 * Tests how drags, pinches and the mouse wheel become yaw, pitch and zoom on the camera rig.
 * RigScene feeds in pointer or touch states in sequence, and the rig compares each with what came
 * before, so a gesture needs a starting call and then a moving one. In originRotation, X holds yaw
 * and Y holds pitch. The zoom tests read the wanted distance, which starts at 5, so they need no
 * time for the camera to arrive.
 */
using System.Numerics;
using Wildmane.Engine.Input;

namespace Wildmane.Game.Tests.Camera;

public sealed class RigGestureTests
{
    private readonly RigScene world = new();

    /// <summary>
    /// The movement is given separately from the position and along X only, so a test must keep dx
    /// in step with the points it passes.
    /// </summary>
    private static Touch Finger(int id, TouchPhase phase, float x, float y, float dx = 0f) =>
        new(id, phase, new Vector2(x, y), new Vector2(dx, 0f));

    [Fact]
    public void AMouseDragOnTheViewTurnsTheCamera()
    {
        // The press only begins the drag. The next call moves 40 and 20 pixels, which at half a
        // degree a pixel turns 20 and 10 degrees.
        world.Pointer(RigScene.OnView, true);
        world.Pointer(RigScene.OnView + new Vector2(40f, 20f), true);

        Assert.Equal(20f, world.Rig.originRotation.X, 3);
        Assert.Equal(10f, world.Rig.originRotation.Y, 3); // dragging down looks down
    }

    [Fact]
    public void ADragThatBeganOnAControlDoesNotTurnTheCamera()
    {
        world.Pointer(RigScene.OnButton, true);
        world.Pointer(RigScene.OnButton + new Vector2(40f, 20f), true);
        // Ending over the view shows that the place where the press began decides, not where the
        // pointer is now.
        world.Pointer(RigScene.OnView, true); // slid off the button: still the button's finger

        Assert.Equal(Vector2.Zero, world.Rig.originRotation);
    }

    /// <summary>
    /// The rows fit 0.25 + 0.05 * level degrees a pixel: level 1 gives 0.3, so 50 pixels turn 15
    /// degrees. Inversion only flips the sign.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, 25f, 25f)]
    [InlineData(1, false, false, 15f, 15f)]
    [InlineData(10, false, false, 37.5f, 37.5f)]
    [InlineData(5, true, true, -25f, -25f)]
    public void TheRotationSpeedAndInversionScaleTheDrag(int level, bool invertX, bool invertY, float yaw, float pitch)
    {
        world.Rig.SetRotationModifier(level);
        world.Rig.invertX = invertX;
        world.Rig.invertY = invertY;

        world.Pointer(RigScene.OnView, true);
        world.Pointer(RigScene.OnView + new Vector2(50f, 50f), true);

        Assert.Equal(yaw, world.Rig.originRotation.X, 3);
        Assert.Equal(pitch, world.Rig.originRotation.Y, 3);
    }

    [Fact]
    public void ThePitchStaysWithinItsRange()
    {
        world.Rig.maxAngle = 60f;

        world.Pointer(RigScene.OnView, true);
        // 300 pixels would make 150 degrees at the starting speed, well past the limit of 60.
        world.Pointer(RigScene.OnView + new Vector2(0f, 300f), true);

        Assert.Equal(60f, world.Rig.originRotation.Y, 3);
    }

    [Fact]
    public void SpreadingTwoFingersBy100PixelsMovesTheCameraOneAway()
    {
        // Raises the upper limit so that it cannot hide the result. The gap between the fingers
        // grows from 100 to 200 pixels, which adds 1 to the starting 5.
        world.Rig.maxDistance = 20f;
        world.Touches(Finger(1, TouchPhase.Began, 500f, 400f), Finger(2, TouchPhase.Began, 600f, 400f));
        world.Touches(Finger(1, TouchPhase.Moved, 450f, 400f, -50f), Finger(2, TouchPhase.Moved, 650f, 400f, 50f));

        Assert.True(world.Rig.Zooming);
        Assert.Equal(6f, world.Rig._wanted_distance, 3);
        Assert.Equal(Vector2.Zero, world.Rig.originRotation); // a pinch does not turn
    }

    [Fact]
    public void APinchIsCappedAtTheFarthestZoom()
    {
        world.Rig.maxDistance = 5.5f;
        world.Touches(Finger(1, TouchPhase.Began, 500f, 400f), Finger(2, TouchPhase.Began, 600f, 400f));
        // The gap grows by 200 pixels, which would give 7 without the cap.
        world.Touches(Finger(1, TouchPhase.Moved, 400f, 400f, -100f), Finger(2, TouchPhase.Moved, 700f, 400f, 100f));

        Assert.Equal(5.5f, world.Rig._wanted_distance, 3);
    }

    [Fact]
    public void AFingerOnAButtonSpoilsThePinch()
    {
        // The first finger lands on the button. The gap then grows by 200 pixels, so a pinch
        // wrongly accepted would show as a changed distance.
        world.Touches(Finger(1, TouchPhase.Began, 100f, 100f), Finger(2, TouchPhase.Began, 600f, 400f));
        world.Touches(Finger(1, TouchPhase.Moved, 100f, 100f), Finger(2, TouchPhase.Moved, 800f, 400f, 200f));

        Assert.False(world.Rig.Zooming);
        Assert.Equal(5f, world.Rig._wanted_distance, 3);
    }

    [Fact]
    public void LiftingOneOfThreeFingersKeepsThePinchGoing()
    {
        world.Touches(Finger(1, TouchPhase.Began, 500f, 400f), Finger(2, TouchPhase.Began, 600f, 400f), Finger(3, TouchPhase.Began, 700f, 500f));
        // Two fingers remain on the view, so the pinch carries on although one has ended. Only
        // when another lifts are there too few.
        world.Touches(Finger(1, TouchPhase.Stationary, 500f, 400f), Finger(2, TouchPhase.Stationary, 600f, 400f), Finger(3, TouchPhase.Ended, 700f, 500f));

        Assert.True(world.Rig.Zooming);
        world.Touches(Finger(1, TouchPhase.Ended, 500f, 400f));
        Assert.False(world.Rig.Zooming);
    }

    /// <summary>
    /// Each notch is worth 0.5: two notches take the starting 5 to 4, or to 6 when reversed or
    /// inverted.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 4f)] // the wheel away from the player zooms in
    [InlineData(-2f, false, 6f)]
    [InlineData(2f, true, 6f)]
    public void TheMouseWheelZooms(float notches, bool invert, float expected)
    {
        world.Rig.zoomInvert = invert;
        // The pointer rests on the view without being pressed, because the wheel counts only when
        // it is not over a control.
        world.Host.Input.SetPointer(RigScene.OnView, false);
        world.Host.Input.SetScroll(notches);

        world.Frame();

        Assert.Equal(expected, world.Rig._wanted_distance, 3);
    }

    [Fact]
    public void TheWheelOverAControlDoesNotZoom()
    {
        world.Host.Input.SetPointer(RigScene.OnButton, false);
        world.Host.Input.SetScroll(2f);

        world.Frame();

        Assert.Equal(5f, world.Rig._wanted_distance, 3);
    }

    [Fact]
    public void NoGestureIsTakenWhileTheRigIsNotControllable()
    {
        world.Rig.Controllable = false;

        world.Pointer(RigScene.OnView, true);
        world.Pointer(RigScene.OnView + new Vector2(40f, 0f), true);

        // The same drag turns the yaw by 20 when the rig is controllable.
        Assert.Equal(0f, world.Rig.originRotation.X);
    }
}
