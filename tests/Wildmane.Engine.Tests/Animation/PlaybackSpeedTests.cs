/*
 * Checks that playback speed and the scene's time scale govern everything an animator drives:
 * state clocks, fades, root motion and events. The freezing test first gets a cross-fade going,
 * then compares two seconds of frames with what it held before.
 */
using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

public sealed class PlaybackSpeedTests
{
    /// <summary>
    /// The horse has no events of its own, so "Run" is copied with one added, giving the freeze
    /// something to hold back.
    /// </summary>
    private readonly AnimatorRig rig = new(TestControllers.Horse() with
    {
        States = [.. TestControllers.Horse().States.Select(s => s.Name == "Run" ? s with { Events = [new AnimationEvent(0.5f, "Step")] } : s)],
    });

    public static TheoryData<string, Action<Scene, Animator>> Freezes => new()
    {
        { "playback speed 0", (_, animator) => animator.speed = 0f },
        { "time scale 0", (scene, _) => scene.Time.timeScale = 0f },
    };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void FreezingHoldsTimeTransitionsMotionAndEvents(string what, Action<Scene, Animator> freeze)
    {
        var recorder = rig.Body.AddComponent<EventRecorder>();
        var handler = rig.Body.AddComponent<MotionRecorder>();
        rig.Animator.CrossFade("Run", 0.2f);
        rig.Run(0.1f);
        var held = rig.Animator.pose.ToArray();
        var moved = handler.Total;
        int callsBefore = handler.Calls;

        freeze(rig.Scene, rig.Animator);
        rig.Run(2f);

        Assert.Equal(held, rig.Animator.pose.ToArray());
        Assert.True(rig.Animator.isInTransition, what);
        Assert.Equal(moved, handler.Total);
        Assert.Equal(Vector3.Zero, handler.LastVelocity);
        // Frames go on while frozen, each reporting zero motion; that is how LastVelocity falls to
        // zero.
        Assert.True(handler.Calls > callsBefore, "the handler still hears each frame");
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void NegativeSpeedIsHeldAtZero()
    {
        rig.Animator.speed = -1f;

        Assert.Equal(0f, rig.Animator.speed);
    }

    [Fact]
    public void SlowPlaybackSlowsTheClockOfTheState()
    {
        rig.Animator.Play("Run");
        rig.Animator.speed = 0.05f;

        rig.Run(1f);

        // One second at 0.05 plays 0.05 s of a 0.5 s clip, a tenth of it.
        Assert.Equal(0.05f / 0.5f, rig.Animator.currentNormalizedTime, 0.001f);
    }
}
