/*
 * Checks small camera and aiming components in an empty scene, without the game world. Looker and
 * Target place the objects, a test sets the component's fields, and Run advances the scene by
 * frames of 0.02 s before directions or angles are compared. The scene belongs to one test
 * instance, so nothing placed by one test is seen by another. Frame counts matter only for the
 * orbit camera and the anchor keeper, whose results build up or fall due over time.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.Player;

/// <summary>The look-at components, the compass, the orbit camera and the joint anchor keeper in a bare scene.</summary>
public sealed class LookersTests
{
    private const float Step = 0.02f;
    private readonly Scene scene = new("Lookers", 0, new MemoryPreferenceStore(), new GameRandom(1));

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) scene.Frame(Step);
    }

    private T Looker<T>(Vector3 at) where T : LookAtBehaviour, new()
    {
        var obj = new GameObject(scene, "Looker");
        obj.transform.Position = at;
        var look = obj.AddComponent<T>();
        // So large that one frame turns all the way.
        look.damping = 1e4f;
        return look;
    }

    private Transform Target(Vector3 at)
    {
        var obj = new GameObject(scene, "Target");
        obj.transform.Position = at;
        return obj.transform;
    }

    private static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        // Only the expected side is normalised, so actual must already be a unit vector such as
        // Forward.
        var e = Vector3.Normalize(expected);
        Assert.True(Vector3.Distance(e, actual) < 1e-3f, $"expected {e}, got {actual}");
    }

    [Fact]
    public void A_smooth_camera_look_with_offset_1_5_aims_1_5_above_the_target()
    {
        var look = Looker<TweenLookAt>(Vector3.Zero);
        look.verticalOffset = 1.5f;
        look.target = Target(new Vector3(0f, 0f, 10f));
        Run(1);
        // From the origin to a target 10 ahead, the offset raises the aim point to (0, 1.5, 10).
        AssertDirection(new Vector3(0f, 1.5f, 10f), look.transform.Forward);
    }

    [Fact]
    public void A_snapping_camera_look_turns_its_back_onto_the_target_without_the_offset()
    {
        var look = Looker<TweenLookAt>(Vector3.Zero);
        look.verticalOffset = 1.5f;
        look.smooth = false;
        look.target = Target(new Vector3(3f, 0f, 4f));
        Run(1);
        // The minus sign checks the back of the object. An offset still in use would tilt the
        // direction by 1.5 over a distance of 5 and fail.
        AssertDirection(new Vector3(3f, 0f, 4f), -look.transform.Forward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_lookers_turn_only_about_the_vertical_when_smooth_and_snap_their_own_axis(bool forwardLooker)
    {
        var toTarget = new Vector3(3f, 2f, 4f);
        LookAtBehaviour look = forwardLooker ? Looker<NewLookAt>(Vector3.Zero) : Looker<SmoothLookAtHorizontal>(Vector3.Zero);
        look.target = Target(toTarget);
        Run(1);
        // The target's height of 2 must drop out while smoothing is on.
        AssertDirection(new Vector3(3f, 0f, 4f), look.transform.Forward);

        look.smooth = false;
        Run(1);
        // Snapping takes the height in again, and the two kinds differ in sign: NewLookAt faces
        // the target, SmoothLookAtHorizontal turns its back.
        AssertDirection(toTarget, (forwardLooker ? 1f : -1f) * look.transform.Forward);
    }

    public static TheoryData<string, bool> KeepCases => new()
    {
        { nameof(TweenLookAt), false }, { nameof(TweenLookAt), true },
        { nameof(SmoothLookAtHorizontal), false }, { nameof(SmoothLookAtHorizontal), true },
        { nameof(NewLookAt), false }, { nameof(NewLookAt), true },
    };

    [Theory]
    [MemberData(nameof(KeepCases))]
    public void No_target_or_one_at_the_object_itself_keeps_the_rotation(string kind, bool targetAtSelf)
    {
        var at = new Vector3(2f, 1f, -3f);
        LookAtBehaviour look = kind switch
        {
            nameof(TweenLookAt) => Looker<TweenLookAt>(at),
            nameof(NewLookAt) => Looker<NewLookAt>(at),
            _ => Looker<SmoothLookAtHorizontal>(at),
        };
        // Pitch, yaw and roll are all non-zero, so a component that levelled the object would be
        // caught.
        var start = Angles.FromEuler(10f, 70f, 5f);
        look.transform.Rotation = start;
        // A target at the same point gives a direction of zero length, from which no heading can
        // be taken.
        if (targetAtSelf) look.target = Target(at);
        foreach (bool smooth in new[] { true, false })
        {
            look.smooth = smooth;
            Run(3);
            Assert.Equal(start, look.transform.Rotation);
        }
    }

    [Fact]
    public void A_compass_locked_to_the_vertical_axis_only_turns_about_it()
    {
        var needle = new GameObject(scene, "Needle").AddComponent<Compass>();
        needle.RotationIntensity = new Vector3(0f, 1f, 0f);
        // Equal x and z give a yaw of 45 degrees; the height of 8 would show up as pitch if the
        // other axes were not locked.
        needle.Target = Target(new Vector3(5f, 8f, 5f)).gameObject;
        Run(1);
        var euler = needle.transform.EulerAngles;
        Assert.Equal(45f, euler.Y, 2);
        Assert.Equal(0f, euler.X, 2);
        Assert.Equal(0f, euler.Z, 2);
    }

    [Theory]
    [InlineData(1f, 1, -0.5f)]
    [InlineData(1f, 10, -5f)]
    [InlineData(2f, 10, -10f)]
    public void The_orbit_camera_left_alone_spins_half_a_degree_of_yaw_a_frame(float xSpeed, int frames, float turned)
    {
        var camera = new GameObject(scene, "Orbit Camera");
        camera.transform.Rotation = Angles.FromEuler(20f, 90f, 0f);
        var orbit = camera.AddComponent<OrbitCameraCustom>();
        orbit._target = Target(Vector3.Zero);
        orbit._xSpeed = xSpeed;
        Run(frames);
        // Each frame takes off half a degree times the speed: at speed 2, ten frames turn 90 into
        // 80.
        Assert.Equal(90f + turned, orbit._x, 3);
        Assert.Equal(Angles.Wrap360(90f + turned), camera.transform.EulerAngles.Y, 2);
        Assert.Equal(20f, camera.transform.EulerAngles.X, 2);
        // The target sits at the origin, so the length of the camera's position is its distance
        // from it.
        Assert.Equal(orbit._distance, camera.transform.Position.Length(), 3);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.96f, false)]
    [InlineData(2.04f, true)]
    [InlineData(3.96f, false)]
    [InlineData(4.04f, true)]
    public void The_anchor_keeper_sets_the_anchor_back_every_2_s_from_2_s(float at, bool restored)
    {
        var obj = new GameObject(scene, "Jointed");
        obj.AddComponent<Rigidbody>();
        var joint = obj.AddComponent<FixedJoint>();
        joint.autoConfigureConnectedAnchor = false;
        var start = new Vector3(0f, 1f, 0f);
        joint.connectedAnchor = start;
        // Added once the anchor is set, so start is the value it finds and later puts back.
        obj.AddComponent<JointAnchorRefresher>();
        var drifted = new Vector3(0.3f, 1f, 0f);
        // Drifted just before each check, so only a refresh since then brings it back.
        int frames = (int)MathF.Round(at / Step);
        // 1.96 s is 98 frames with the drift at frame 95, before the 2 s check, so it stays. 2.04
        // s is 102 frames with the drift at 99, and the check around frame 100 undoes it. The 4 s
        // pair works alike.
        for (int f = 1; f <= frames; f++)
        {
            if (f == frames - 3) joint.connectedAnchor = drifted;
            Run(1);
        }

        Assert.Equal(restored ? start : drifted, joint.connectedAnchor);
    }
}
