/*
 * Plays the started world through simulated keys and pointer input and checks what the camera rig
 * does there. Input is set on the host and takes effect only when the world runs steps, so each
 * action is followed by RunSteps or RunSeconds before an assertion. The tests read the rig and the
 * player side by side, since the view mode is held on both.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Camera;

/// <summary>The camera in the real world scene: its start zoom, its modes in play and its pitch range.</summary>
public sealed class PlayCameraTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's zoom or
    /// view mode.
    /// </summary>
    private readonly WorldHost world = WorldHost.Started();

    private PlayerCameraRig Rig => world.Manager.playerCameraScript!;
    private PlayerController Player => world.Manager.Player;

    /// <summary>
    /// Holds the key for one step and releases it for another, so that a second call counts as a
    /// new press.
    /// </summary>
    private void Key(string key)
    {
        world.Host.Input.SetKey(key, true);
        world.RunSteps(1);
        world.Host.Input.SetKey(key, false);
        world.RunSteps(1);
    }

    /// <summary>
    /// Casts down from 1000 to -1000 against the terrain layer alone, so the animal or scenery
    /// above the ground cannot be taken for it. The test fails if no terrain lies under the point.
    /// </summary>
    private float GroundUnder(Vector3 point)
    {
        Assert.True(PhysicsWorld.Of(world.Scene).Raycast(point with { Y = 1000f }, -Vector3.UnitY, out var hit, 2000f, 1 << Layers.Terrain));
        return hit.point.Y;
    }

    [Fact]
    public void TheCameraStartsInTheMiddleOfTheAgesZoomRange()
    {
        var range = Player.Age.camZoomMinMax;
        Assert.Equal(range.X, Rig.minDistance);
        Assert.Equal(range.Y, Rig.maxDistance);
        Assert.Equal((range.X + range.Y) / 2f, Rig._wanted_distance);
        // The wanted distance is set at the start, but the actual one needs time to reach it and
        // is compared to one decimal.
        world.RunSeconds(2f);
        Assert.Equal((range.X + range.Y) / 2f, Rig.distance, 1);
    }

    [Fact]
    public void TheViewKeyGoesFromFreeToLockedToFirstPersonAndBack()
    {
        Assert.False(Rig.lockedCamera);
        Key("V");
        Assert.True(Rig.lockedCamera);
        Assert.True(Player.cameraIsLocked);
        Assert.False(Player.isPOV);

        Key("V");
        Assert.True(Player.isPOV);
        Assert.True(Rig.isPOV);
        // Lets the camera move to the eye before its position is compared.
        world.RunSteps(2);
        Assert.True(Vector3.Distance(Player.EyePosition, Rig.transform.Position) < 0.01f);
        Assert.All(Player.Body!.gameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.enabled));

        Key("V");
        Assert.False(Player.isPOV);
        Assert.False(Rig.lockedCamera);
        Assert.All(Player.Body!.gameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.enabled));
    }

    [Fact]
    public void ALongMouseDragUpNeverTakesTheCameraUnderTheAnimalOrTheGround()
    {
        // The first-run pages stand over the view until they are read.
        while (world.Manager.instructionsPanels.Any(page => page.activeSelf)) world.Manager.NextInstruction();
        var canvas = UiCanvas.Of(world.Scene)!;
        var from = new Vector2(640f, 450f);
        world.Host.Input.SetPointer(canvas.CanvasToScreen(from), true);
        world.RunSteps(1);
        // Moves the pointer 10 canvas units a step, 250 in all, with the button held, so the rig
        // sees a continuous drag.
        for (int i = 1; i <= 25; i++)
        {
            world.Host.Input.SetPointer(canvas.CanvasToScreen(from - new Vector2(0f, i * 10f)), true);
            world.RunSteps(1);
        }

        world.Host.Input.SetPointer(canvas.CanvasToScreen(from - new Vector2(0f, 250f)), false);
        world.RunSeconds(3f);
        // The three checks cover different failures: pitch below its limit, a camera less than
        // 0.25 above the terrain, and a camera directly over the animal.
        Assert.True(Rig.originRotation.Y >= CameraRigBuilder.LowestPitch, $"pitch {Rig.originRotation.Y}");
        var camera = Rig.transform.Position;
        Assert.True(camera.Y >= GroundUnder(camera) + 0.25f, $"camera {camera}, ground {GroundUnder(camera)}");
        var body = Player.transform.Position;
        // Measures level distance only. A camera straight above the animal would pass the height
        // check but fail this one.
        float across = new Vector2(camera.X - body.X, camera.Z - body.Z).Length();
        Assert.True(across > 1f, $"camera {camera} over the animal at {body}");
    }
}
