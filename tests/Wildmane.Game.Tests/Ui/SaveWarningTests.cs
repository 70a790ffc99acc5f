/*
 * Runs a started world on a preference store whose failure text the tests set by hand, then reads
 * the warning sign's active state and its rectangle on the canvas. xUnit builds a new instance for
 * each test, so no failure carries over from one to another. A change of the text is followed by
 * one world step before the sign is read.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The HUD's sign that saving fails.</summary>
public sealed class SaveWarningTests
{
    private readonly FailingStore store = new();
    private readonly WorldHost world;

    public SaveWarningTests() => world = WorldHost.Started(store);

    private GameObject Sign => world.Scene.FindAll<SaveWarning>().Single().sign!;

    [Fact]
    public void TheSignShowsWhileSavingFailsAndGoesWhenASaveGoesThrough()
    {
        Assert.False(Sign.activeInHierarchy);

        store.failure = "the disk is full";
        world.RunSteps(1);
        Assert.True(Sign.activeInHierarchy);

        store.failure = null;
        world.RunSteps(1);
        Assert.False(Sign.activeInHierarchy);
    }

    [Fact]
    public void TheSignCoversNoButtonNorCaptionAndStaysOnTheScreen()
    {
        store.failure = "the disk is full";
        world.RunSteps(1);
        var sign = Sign.GetComponent<UiRect>()!.CanvasRect;
        // A box equals its own intersection with the 1280 by 720 canvas only when no part of it
        // lies outside.
        Assert.True(sign == sign.Intersect(new UiBox(0f, 0f, 1280f, 720f)), $"the sign at {sign} leaves the screen");
        var shown = world.Scene.FindAll<Button>().Where(b => b.gameObject.activeInHierarchy && b.gameObject.GetComponent<FollowTarget>() is null);
        foreach (var button in shown)
        {
            var boxes = button.gameObject.GetComponentsInChildren<UiRect>().Where(r => r.gameObject == button.gameObject || r.gameObject.name == "Caption");
            foreach (var box in boxes)
            {
                var overlap = sign.Intersect(box.CanvasRect);
                // Boxes that merely share an edge overlap with zero width or height, so the
                // product is 0 and they pass.
                Assert.True(overlap.width * overlap.height == 0f, $"the sign covers {button.gameObject.name} ({box.gameObject.name} at {box.CanvasRect})");
            }
        }
    }

    private sealed class FailingStore : MemoryPreferenceStore
    {
        public string? failure;

        public override string? SaveFailure => failure;
    }
}
