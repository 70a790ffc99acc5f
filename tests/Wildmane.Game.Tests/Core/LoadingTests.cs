/*
 * Drives the host frame by frame through the passage from the loading scene to the world scene.
 * The first test registers its own slow world build, so that the loading scene lasts long enough
 * to sample its indicator and bar. The second uses the game's own set-up and follows the progress
 * up to the swap. The third changes the save slot in a running world and searches the replaced
 * scene for anything still alive.
 */
using System.Reflection;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Sound;

namespace Wildmane.Game.Tests.Core;

/// <summary>The loading scene pulses and shows the build's progress; a replaced world leaves nothing running.</summary>
public sealed class LoadingTests
{
    private const float Step = 0.02f;

    [Fact]
    public void TheIndicatorPulsesThreeSecondsOutAndBackWhileTheBarFollowsTheBuild()
    {
        // A slow stand-in for the world: a share a second for ten seconds.
        var host = new GameHost(new MemoryPreferenceStore(), 1, new GameLog());
        host.RegisterScene(LoadingScene.BuildIndex, LoadingScene.Name, LoadingScene.Build);
        host.RegisterScene(WorldScene.BuildIndex, WorldScene.Name, SlowBuild);
        host.LoadScene(LoadingScene.BuildIndex);
        var loading = host.CurrentScene!;
        var handler = loading.FindAll<AsynchLoadLevelHandler>().Single();
        var indicator = handler.indicator!;

        var alphas = new List<float>();
        var bars = new List<float>();
        // 450 frames of 0.02 s make 9 s, short of the slow build's 500 yields, so the loading
        // scene is still current afterwards. A sample is taken at i = 74, 149 and so on up to 449:
        // six in all, one for each expected value.
        for (int i = 0; i < 450; i++)
        {
            host.Frame(Step);
            if (i % 75 == 74)
            {
                alphas.Add(indicator.alpha);
                bars.Add(handler.progressBar!.value);
            }
        }

        // Every 1.5 s: halfway out, out, halfway back, back, halfway out again, out.
        float[] expected = [0.5f, 0f, 0.5f, 1f, 0.5f, 0f];
        // Rounding to one decimal forgives a pulse that is a frame off, since a three-second fade
        // moves by less than 0.007 a frame.
        for (int k = 0; k < expected.Length; k++) Assert.Equal(expected[k], alphas[k], 1);
        // Equal to its own sorted copy means that the bar did not fall from one sample to the
        // next; equal neighbours would pass.
        Assert.Equal(bars.Order().ToList(), bars);
        Assert.True(bars[0] > 0f && bars[^1] < 1f, string.Join(", ", bars));
        Assert.Same(loading, host.CurrentScene);

        static IEnumerable<float> SlowBuild(Engine.Scenes.Scene s)
        {
            for (int frame = 1; frame <= 500; frame++) yield return frame / 500f;
        }
    }

    [Fact]
    public void TheWorldReplacesTheLoadingSceneAtTheEndOfTheFifthFrameWithItsProgressRising()
    {
        var host = GameSetup.CreateHost(new MemoryPreferenceStore(), 1, new GameLog(), GameSoundSet.Create());
        var handler = host.CurrentScene!.FindAll<AsynchLoadLevelHandler>().Single();
        var seen = new List<float>();
        // Progress is read while the loading scene is still current, because the fifth frame
        // replaces it.
        for (int frame = 1; frame <= 4; frame++)
        {
            host.Frame(Step);
            Assert.Equal(LoadingScene.BuildIndex, host.CurrentScene!.BuildIndex);
            seen.Add(handler.Progress);
        }

        host.Frame(Step);
        Assert.Equal(WorldScene.BuildIndex, host.CurrentScene!.BuildIndex);
        Assert.Equal([0.5f, 0.8f, 0.9f, 0.99f], seen);
    }

    [Fact]
    public void AChangeOfSlotGoesThroughTheLoadingSceneAndLeavesNoSoundOrClockSubscriptionOfTheOldWorld()
    {
        var world = WorldHost.Started();
        var old = world.Scene;
        var oldManager = world.Manager;
        oldManager.TurnOnMusic();
        world.RunSeconds(1f);
        var oldClock = oldManager.myTimeController;
        // The old scene, manager and clock are held in locals before this call, since world.Scene
        // and world.Manager give the new ones after the swap.
        oldManager.LoadSave2();

        world.RunSteps(1);
        Assert.Equal(LoadingScene.BuildIndex, world.Scene.BuildIndex);
        world.RunUntil(() => world.Scene.BuildIndex == WorldScene.BuildIndex, 60f, "the new world");

        Assert.True(old.IsClosed);
        // Comparing names instead of a count lets a failure say which objects were left.
        Assert.Empty(old.Objects.Where(o => !o.IsDestroyed).Select(o => o.name));
        Assert.Equal(0, old.Timers.PendingCount);
        Assert.Equal(0, old.Routines.RunningCount);
        Assert.False(oldManager.zoneMusicSource!.isPlaying);
        Assert.NotSame(oldManager, world.Manager);
        foreach (string clockEvent in new[] { "OnMinute", "OnHour", "OnMonth", "OnSunrise", "OnSunset" })
        {
            // A field-like event keeps its handlers in a private field of the same name, so
            // reflection can read them. The field is null when nobody is subscribed, which the
            // empty list below turns into a pass.
            var handlers = (Delegate?)typeof(Engine.Sky.SkyClock).GetField(clockEvent, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(oldClock);
            Assert.DoesNotContain(handlers?.GetInvocationList() ?? [], h => h.Target is SimManager or GUIManager);
        }
    }
}
