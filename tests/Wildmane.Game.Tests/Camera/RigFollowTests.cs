/*
 * Tests where the camera rig places the camera from its target, angles, offset, zoom and the walls
 * around it. Each test changes the small RigScene, lets it run with Settle or a set number of
 * frames, and reads the rig and the camera transform. Settle is used for the resting place, and a
 * frame count where the movement on the way matters. Unless a test says otherwise, the target is
 * at the origin and the camera 5 behind it on negative Z.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Camera;

public sealed class RigFollowTests
{
    private readonly RigScene world = new();

    /// <summary>
    /// Compares by distance, so the small errors of the three axes count together, and prints both
    /// points on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// Pitch 30 raises the camera by 5 * sin 30 = 2.5 and leaves 5 * cos 30 = 4.33 behind. In the
    /// last row a target turned 90 degrees has its right side along negative Z, so a side offset of
    /// 1 gives -1 - 5 = -6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, -5f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, -5f, 0f, 0f)]
    [InlineData(0f, 0f, 30f, 0f, 0f, 0f, 2.5f, -4.330127f)]
    [InlineData(0f, 0f, 0f, 0.5f, 1.2f, 0.5f, 1.2f, -5f)]
    [InlineData(90f, 0f, 0f, 1f, 0f, 0f, 0f, -6f)] // the look point's offset is in the followed object's axes
    public void TheCameraSitsBehindTheLookPointAtTheDistance(float targetYaw, float yaw, float pitch, float side, float height, float x, float y, float z)
    {
        var start = new Vector3(10f, 2f, -5f);
        world.Target.Position = start;
        world.Target.EulerAngles = new Vector3(0f, targetYaw, 0f);
        world.Rig.SetNewRotationY(yaw);
        world.Rig.SetNewRotationX(pitch);
        world.Rig.targetOffset = new Vector2(side, height);

        world.Settle();

        Near(start + new Vector3(x, y, z), world.CameraTransform.Position);
        // Angles are compared by their difference because Euler angles wrap: 359.99 and 0 are
        // nearly the same direction.
        Assert.Equal(pitch, Angles.DeltaAngle(0f, world.CameraTransform.EulerAngles.X), 2);
        Assert.Equal(0f, Angles.DeltaAngle(yaw, world.CameraTransform.EulerAngles.Y), 2);
    }

    [Theory]
    [InlineData(20f, 6f)]
    [InlineData(0.5f, 2f)]
    [InlineData(4f, 4f)]
    public void TheZoomStaysWithinItsRange(float wanted, float expected)
    {
        world.Rig.minDistance = 2f;
        world.Rig.maxDistance = 6f;
        // Set directly, past any gesture, so the limit has to be applied while the rig follows: 20
        // becomes 6 and 0.5 becomes 2.
        world.Rig._wanted_distance = wanted;

        world.Settle();

        Assert.Equal(expected, world.Rig.distance, 3);
        Assert.Equal(expected, Vector3.Distance(world.Target.Position, world.CameraTransform.Position), 3);
    }

    [Fact]
    public void ASetYawTurnsTheShortWayRound()
    {
        world.Rig.SetYaw(350f);

        // Stops partway. From 0 to 350 the short way is 10 degrees backwards, so the yaw must be
        // between 350 and 360; the long way would show a small positive angle.
        world.Frame(5);

        float yaw = world.CameraTransform.EulerAngles.Y;
        Assert.InRange(yaw, 350f, 359.99f);
        world.Settle();
        Assert.Equal(0f, Angles.DeltaAngle(350f, world.CameraTransform.EulerAngles.Y), 2);
    }

    [Fact]
    public void TheRigFindsItsTargetByTagWhenItHasNone()
    {
        // Removes the target first, since the tag is used only when there is none.
        world.Rig.target = null;
        world.Rig.targetTag = "Player";
        var player = new GameObject(world.Scene, "Player", new Vector3(3f, 0f, 3f)) { tag = "Player" };

        world.Settle();

        Assert.Same(player.transform, world.Rig.target);
        Near(new Vector3(3f, 0f, -2f), world.CameraTransform.Position);
    }

    [Fact]
    public void AWallBetweenBringsTheCameraInFrontOfIt()
    {
        world.Wall(3f, Layers.Obstacle);

        world.Settle();

        // The wall's face is at 2.75 behind; the camera stops 0.6 in front of it.
        Assert.Equal(2.15f, world.Rig.distance, 2);
        Assert.Equal(-2.15f, world.CameraTransform.Position.Z, 2);
    }

    /// <summary>
    /// In the first row the wall's face is 0.25 behind, and stopping 0.6 in front of it would give
    /// -0.35, so the minimum of 0.7 applies.
    /// </summary>
    [Theory]
    [InlineData(Layers.Obstacle, 0.5f, 0.7f)] // never closer than 0.7
    [InlineData(Layers.Terrain, 3f, 2.15f)]
    [InlineData(Layers.Default, 3f, 5f)] // not a layer the camera collides with
    [InlineData(Layers.Herd, 3f, 5f)]
    public void OnlyTheCollisionLayersPullTheCameraIn(int layer, float behind, float expected)
    {
        world.Wall(behind, layer);

        world.Settle();

        Assert.Equal(expected, world.Rig.distance, 2);
    }

    [Fact]
    public void TheCameraGoesBackOutWhenTheWallIsGone()
    {
        var wall = world.Wall(3f, Layers.Obstacle);
        world.Settle();
        world.Scene.Destroy(wall);

        // The second settling lets the distance return to the wanted 5, which the wall never
        // changed.
        world.Settle();

        Assert.Equal(5f, world.Rig.distance, 2);
    }

    [Fact]
    public void OrbitModeSpinsSlowlyAndIgnoresWalls()
    {
        world.Wall(3f, Layers.Obstacle);
        world.Rig.SetOrbitMode(true);

        // Ten frames turn the yaw by -1, a tenth of a degree each. The wall would hold a following
        // camera at 2.15, but here the distance stays 5.
        world.Frame(10);

        Assert.Equal(-1f, world.Rig.originRotation.X, 3);
        Assert.Equal(5f, world.Rig.distance, 2);
        world.Rig.SetOrbitMode(false);
        // The yaw stops where the spin left it and does not swing back to 0.
        world.Frame(10);
        Assert.Equal(-1f, world.Rig.originRotation.X, 3);
    }

    [Fact]
    public void TheMenuShiftsTheLookPointSideways()
    {
        world.Rig.SetTargetOffsetX(0.1f);

        world.Settle();

        // The look point and the camera move sideways together, so the view stays parallel instead
        // of turning.
        Near(new Vector3(0.1f, 0f, -5f), world.CameraTransform.Position);
    }

    [Fact]
    public void FirstPersonLeavesTheCameraWhereItIsPut()
    {
        world.Rig.SetPOV(true);
        // Placed after first person is switched on, so that any move by the rig in the next 20
        // frames would show.
        world.CameraTransform.Position = new Vector3(1f, 2f, 3f);

        world.Frame(20);

        Near(new Vector3(1f, 2f, 3f), world.CameraTransform.Position);
    }

    [Fact]
    public void TheLookPointHeightEasesToItsNewOffset()
    {
        world.Rig.SetYOffset(2f);

        // A single frame must cover only a small part of the way to 2. The later check allows a
        // remainder but no overshoot.
        world.Frame(1);
        Assert.InRange(world.Rig.targetOffset.Y, 0.01f, 0.1f);
        world.Frame(200);
        Assert.InRange(world.Rig.targetOffset.Y, 1.8f, 2f);
    }
}
