using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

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

    private sealed class FailingStore : MemoryPreferenceStore
    {
        public string? failure;

        public override string? SaveFailure => failure;
    }
}
