/*
 * Exercises the rig's locked mode with a PlayerController attached to the followed object. The
 * constructor switches that controller off, hands it to the rig and locks the camera, so each test
 * sets isWalking by hand and a stepped frame shows what the rig makes of it. In originRotation X
 * holds the yaw and Y the pitch, although SetNewRotationY is what sets the yaw. RigScene has
 * already run one frame before the animal joins.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Camera;

/// <summary>The locked camera with a played animal that is told to walk or stand (its own frame loop kept off).</summary>
public sealed class RigLockedTests
{
    private readonly RigScene world = new();
    private readonly PlayerController animal;

    public RigLockedTests()
    {
        animal = world.Target.gameObject.AddComponent<PlayerController>();
        animal.enabled = false;
        world.Rig.myPlayer = animal;
        world.Rig.LockCamera();
    }

    [Fact]
    public void TheWalkingAnimalTurnsToTheLockedCamerasYaw()
    {
        world.Rig.SetNewRotationY(30f);
        animal.isWalking = true;

        world.Frame();

        Assert.Equal(30f, world.Target.EulerAngles.Y, 2);
        // Measured as a difference from 0, so a pitch stored as 359.999 passes as -0.001.
        Assert.Equal(0f, Angles.DeltaAngle(0f, world.Target.EulerAngles.X), 2);
    }

    [Fact]
    public void AfterStandingTheLockedCameraSwingsBehindTheAnimalAsItSetsOff()
    {
        world.Frame(); // standing: the camera goes passive
        world.Target.EulerAngles = new Vector3(0f, 120f, 0f);
        animal.isWalking = true;

        world.Frame();

        Assert.Equal(120f, world.Rig.originRotation.X, 2);
        Assert.False(world.Rig.passiveCamera);
    }

    [Fact]
    public void ReleasingTheRotatingFingerWhileWalkingTurnsTheCameraBackBehind()
    {
        animal.isWalking = true;
        world.Pointer(RigScene.OnView, true);
        // The first press only starts the touch; this move of 80 canvas units turns the yaw from 0
        // to 40, half a degree per unit.
        world.Pointer(RigScene.OnView + new Vector2(80f, 0f), true);
        Assert.Equal(40f, world.Rig.originRotation.X, 2);
        Assert.True(animal.isTouchRotating);

        world.Target.EulerAngles = new Vector3(0f, 200f, 0f);
        world.Pointer(RigScene.OnView + new Vector2(80f, 0f), false);

        // Wrapped first because the rig may hold the same heading outside 0..360, such as -160 for
        // 200.
        Assert.Equal(200f, Angles.Wrap360(world.Rig.originRotation.X), 2);
        world.Frame();
        Assert.False(animal.isTouchRotating);
    }

    [Fact]
    public void LockingOnInTheLockedModeKeepsTheLockedSteering()
    {
        world.Target.EulerAngles = new Vector3(0f, 40f, 0f);
        world.Rig.SetNewRotationY(40f);
        animal.isWalking = true;

        world.Rig.SetIsLockedOn(true);
        world.Frame();

        Assert.Equal(40f, world.Rig.originRotation.X, 2);
    }

    [Fact]
    public void LeavingOrbitModeEasesTheLookPointToTheAnimalsCameraHeight()
    {
        world.Rig.SetOrbitMode(true);
        world.Frame();

        world.Rig.SetOrbitMode(false);
        // 200 frames of 0.02 s give the easing 4 s to finish.
        world.Frame(200);

        Assert.Equal(animal.GetAnimalCameraHeight(), world.Rig.curYOffset, 3);
        Assert.InRange(world.Rig.targetOffset.Y, animal.GetAnimalCameraHeight() * 0.85f, animal.GetAnimalCameraHeight());
    }
}
