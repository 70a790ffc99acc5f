/*
 * Checks tweens that disturb a transform and must then give it back: position and rotation shakes,
 * and a turn that rocks out and returns. Each test starts tweens on one platform and steps the
 * scene by frames of 0.02 s, so 0.5 s is 25 frames. The platform stands away from the origin, so a
 * shake that wrote its offset as an absolute position would be noticed.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.Tests.Tweening;

public sealed class ShakeAndTurnTests
{
    private readonly TweenScene world = new();
    private readonly GameObject platform;

    public ShakeAndTurnTests()
    {
        platform = new GameObject(world.Scene, "Platform", new Vector3(3f, 1f, 2f));
    }

    [Fact]
    public void AShakeStaysWithinItsAmplitudeAndEndsWhereItStarted()
    {
        var rest = platform.transform.Position;
        world.Tweens.ShakePosition(platform.transform, new Vector3(0.1f, 0.1f, 0.1f), 0.4f);
        bool moved = false;

        // The shake lasts 20 frames, so these 19 all fall within it and the two after the loop
        // carry it past its end.
        for (int i = 0; i < 19; i++)
        {
            world.Frame();
            var offset = platform.transform.Position - rest;
            // Without this a shake that did nothing would pass the amplitude check.
            moved |= offset != Vector3.Zero;
            Assert.True(MathF.Abs(offset.X) <= 0.1001f && MathF.Abs(offset.Y) <= 0.1001f && MathF.Abs(offset.Z) <= 0.1001f);
        }

        world.Frame(2);
        Assert.True(moved);
        Assert.True(Vector3.Distance(rest, platform.transform.Position) < 1e-5f);
    }

    [Fact]
    public void AKilledShakeTakesItsOffsetBackAndAMoveDuringTheShakeIsKept()
    {
        var shake = world.Tweens.ShakeRotation(platform.transform, new Vector3(5f, 5f, 5f), 1f);
        var positionShake = world.Tweens.ShakePosition(platform.transform, Vector3.One, 1f);
        world.Frame(10);

        platform.transform.LocalPosition += new Vector3(0f, 10f, 0f); // something else moves it meanwhile
        world.Frame(3);
        // Both shakes are stopped in mid-swing, after 13 of their 50 frames. The height must come
        // out as 1 + 10 = 11, so a kill has to take away the shake's own offset, not restore the
        // position held at the start.
        shake.Kill();
        positionShake.Kill();

        Assert.True(Quaternion.Dot(Quaternion.Identity, platform.transform.LocalRotation) > 0.99999f);
        var p = platform.transform.Position;
        Assert.True(Vector3.Distance(new Vector3(3f, 11f, 2f), p) < 1e-4f, $"got {p}");
    }

    [Fact]
    public void ARockingTurnSwingsAboutTheObjectsOwnAxisAndBack()
    {
        platform.transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var start = platform.transform.LocalRotation;
        var rock = world.Tweens.Turn(platform.transform, Vector3.UnitX, 10f, 0.5f).SetLoops(2, TweenLoop.PingPong);

        world.Frame(25);
        // Turned about its own x (which faces world -z after the yaw): forward tips down.
        var forward = platform.transform.Forward;
        // The yaw points forward along world x. A turn about the world's x axis would leave it
        // level, so a dip of sin 10°, about 0.174, proves the object's own axis was used.
        Assert.Equal(-MathF.Sin(10f * Angles.Deg2Rad), forward.Y, 3);
        Assert.Equal(0f, forward.Z, 3);

        // The second loop plays the turn backwards, ending the tween after 50 frames in all.
        world.Frame(25);
        Assert.False(rock.IsActive);
        Assert.True(Quaternion.Dot(start, platform.transform.LocalRotation) > 0.99999f);
    }
}
