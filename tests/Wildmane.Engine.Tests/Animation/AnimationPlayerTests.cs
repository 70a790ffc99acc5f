/*
 * Covers the simple clip player: playing to the end, looping, restarting and refusing unknown
 * names. Every test gets a fresh scene and a chest with two one-second clips, one of them looping,
 * and advances it by whole frames of 0.02 s.
 */
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly AnimationPlayer chest;

    public AnimationPlayerTests()
    {
        chest = new GameObject(scene, "Chest").AddComponent<AnimationPlayer>();
        chest.clips.Add(new AnimationClip("Open", 1f));
        chest.clips.Add(new AnimationClip("Bob", 1f, Loop: true));
    }

    [Fact]
    public void AClipThatDoesNotLoopPlaysToItsEndAndHoldsTheLastPose()
    {
        Assert.True(chest.Play("Open"));
        scene.Run(25);
        Assert.True(chest.IsPlaying("Open"));
        Assert.False(chest.IsPlaying("Bob"));
        Assert.Equal(0.5f, chest.normalizedTime, 0.001f);

        // Sixty frames in all make 1.2 s, past the end, yet the time below stays at exactly 1.
        scene.Run(35);

        Assert.False(chest.isPlaying);
        Assert.Equal(1f, chest.normalizedTime);
        Assert.Equal("Open", chest.currentClip?.Name);
    }

    [Fact]
    public void ALoopingClipKeepsPlaying()
    {
        chest.Play("Bob");

        // 125 frames are 2.5 s: two full loops and a half.
        scene.Run(125);

        Assert.True(chest.IsPlaying("Bob"));
        Assert.Equal(0.5f, chest.normalizedTime, 0.001f);
    }

    [Fact]
    public void PlayingAgainStartsOverAndAnUnknownClipChangesNothing()
    {
        chest.Play("Open");
        scene.Run(25);

        Assert.False(chest.Play("Close"));
        Assert.True(chest.IsPlaying("Open"));

        // Restarting rewinds at once, before another frame runs.
        chest.Play("Open");
        Assert.Equal(0f, chest.normalizedTime);
    }
}
