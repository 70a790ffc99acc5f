/*
 * Checks how the rig's modes and the water state change the camera, the fog and the saved
 * preferences. Each test gets its own RigScene, sets a mode or water level on the rig, steps
 * frames and reads the result from the rig, from the shared RenderSettings in world.Look or from
 * the scene's Prefs. Some effects are there as soon as the call returns and others are read after
 * a frame, so the place of each Frame or Settle call is part of what is tested.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Camera;

public sealed class RigModeAndWaterTests
{
    private readonly RigScene world = new();

    [Fact]
    public void LockingOnFramesTheTargetFromTheSideAndHoldsTheYawOff()
    {
        world.Target.EulerAngles = new Vector3(0f, 40f, 0f);

        world.Rig.SetIsLockedOn(true);
        world.Frame();

        Assert.False(world.Rig.allowRotation);
        Assert.Equal(2f, world.Rig.originRotation.Y);
        Assert.Equal(0.2f, world.Rig.targetOffset.X);
        // The yaw ends 15 degrees short of the target's heading: 40 - 15 = 25.
        Assert.Equal(25f, world.Rig.originRotation.X, 3);
        // No frame is stepped after this call, so the side offset and the rotation hold must both
        // be undone before it returns.
        world.Rig.SetIsLockedOn(false);
        Assert.Equal(0f, world.Rig.targetOffset.X);
        Assert.True(world.Rig.allowRotation);
    }

    [Fact]
    public void TheFreeCameraFollowsBehindSlowlyWithTheStayBehindSetting()
    {
        world.Target.EulerAngles = new Vector3(0f, 100f, 0f);
        world.Rig.stayBehindTarget = true;

        world.Frame();
        // One frame of 0.02 s covers 15 of the 100 degrees; the 400 frames of Settle cover the
        // rest.
        Assert.Equal(15f, world.Rig.originRotation.X, 3);
        world.Settle();
        Assert.Equal(100f, world.Rig.originRotation.X, 2);
    }

    [Fact]
    public void FreeFlightTakesTheTargetsYawAndLevelsThePitchWhenItEnds()
    {
        world.Target.EulerAngles = new Vector3(0f, 70f, 0f);
        world.Rig.SetNewRotationX(40f);

        world.Rig.SetFreeFlight(true);
        // Read before any frame: the yaw is taken over inside SetFreeFlight itself, while the
        // pitch of 40 set above stays for the next frame to use.
        Assert.Equal(70f, world.Rig.originRotation.X, 3);
        world.Frame();
        // The flyer heads where the camera looks, a little above it.
        Assert.Equal(28f, Angles.DeltaAngle(0f, world.Target.EulerAngles.X), 2);
        Assert.Equal(70f, world.Target.EulerAngles.Y, 2);

        world.Rig.SetFreeFlight(false);
        Assert.Equal(15f, world.Rig.originRotation.Y);
    }

    [Fact]
    public void TheCameraStyleIsSavedForTheDevice()
    {
        world.Frame();
        world.Rig.LockCamera();
        Assert.True(world.Rig.lockedCamera);
        // The default of -1 tells a missing key from a saved 0, which stands for the locked style;
        // 1 stands for the free one.
        Assert.Equal(0, world.Scene.Prefs.GetInt("CameraStyle", -1));

        // POV is switched on first so that FreeCamera has to end it as well as the lock.
        world.Rig.SetPOV(true);
        world.Rig.FreeCamera();
        Assert.False(world.Rig.lockedCamera);
        Assert.False(world.Rig.isPOV);
        Assert.Equal(1, world.Scene.Prefs.GetInt("CameraStyle", -1));
    }

    [Theory]
    [InlineData(false, 0f, -20f, false)] // below height 0, but in no water
    [InlineData(true, 5f, 0f, true)]
    [InlineData(true, 0f, 0f, true)] // exactly at the surface counts as under
    [InlineData(true, -5f, 0f, false)]
    [InlineData(true, 30f, 0f, true)]
    public void TheUnderwaterLookNeedsTheCameraBelowTheSurfaceOfTheAnimalsWater(bool inWater, float level, float height, bool under)
    {
        world.Target.Position = new Vector3(0f, height, 0f);
        world.Rig.SetWaterState(inWater, level);

        // The camera's height follows the target with smoothing, so the state is read only once
        // the camera has come to rest, here for a target at 0 or -20.
        world.Settle();

        Assert.Equal(under, world.Rig.isUnderwater);
        Assert.Equal(under ? 40f : 800f, world.Look.fogEndDistance);
        Assert.Equal(under ? 0.05f : 0.002f, world.Look.fogDensity);
    }

    [Fact]
    public void ComingUpRestoresTheFogAndLeavingTheWaterEndsTheLook()
    {
        var splash = new GameObject(world.Scene, "Splash").AddComponent<Engine.Effects.ParticleEffect>();
        world.Rig.camEnterWaterParticles = splash;
        world.Rig.SetWaterState(true, 2f);
        world.Frame();
        Assert.Equal(-10f, world.Look.fogStartDistance);
        Assert.True(splash.isPlaying);
        // 101 frames are 2.02 s, just past the end of the splash.
        world.Frame(101);
        Assert.False(splash.isPlaying); // the splash ends 2 s after going under

        // The new level of 0 alone would not decide the look; the false flag ends it, and the next
        // frame puts back the fog values.
        world.Rig.SetWaterState(false, 0f);
        world.Frame();

        Assert.False(world.Rig.isUnderwater);
        Assert.Equal(150f, world.Look.fogStartDistance);
        Assert.Equal(800f, world.Look.fogEndDistance);
        Assert.Equal(0.002f, world.Look.fogDensity);
    }

    [Fact]
    public void CausticsChosenAboveWaterWaitForTheCameraToGoUnder()
    {
        var caustics = new GameObject(world.Scene, "Caustics");
        caustics.SetActive(false);
        world.Rig.causticEffects = caustics;

        world.Rig.TurnCausticsOn();
        world.Frame();
        Assert.False(caustics.activeSelf);
        // The choice is saved at once, even while the effect object is still inactive.
        Assert.Equal(1, world.Scene.Prefs.GetInt("Caustics", -1));

        world.Rig.SetWaterState(true, 5f);
        world.Frame();
        Assert.True(caustics.activeSelf);
        // Switching off needs no frame: the object is inactive when the call returns.
        world.Rig.TurnCausticsOff();
        Assert.False(caustics.activeSelf);
    }
}
