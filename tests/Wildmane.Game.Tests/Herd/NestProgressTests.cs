/*
 * Follows a nest's twig count through the panel, the store and a restart. StandAt moves the player
 * near or away from the den, which binds the panel to the nest or lets it go, while AddPart raises
 * the count whether or not a panel is bound. Counts are saved under a key made from the den's
 * index. The later tests start a world on a store that already holds values to see them read back.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The "k/9" panel over a nest being built, twigs counted with or without it, and saved counts read back.</summary>
public sealed class NestProgressTests
{
    private const int Eagle = 8;
    /// <summary>
    /// The same index picks the NestScript, the entry in denList and the save key, so the three
    /// must agree.
    /// </summary>
    private const int NestDen = 5;

    private static NestScript Nest(WorldHost world) => world.Scene.FindAll<NestScript>().Single(n => n.myIndex == NestDen);

    private static GameObject Twig(WorldHost world, Vector3 at) => CarryObjectTemplates.Snack().Instantiate(world.Scene, at, Quaternion.Identity);

    /// <summary>Stands the played animal on the ground this far (flat) from the nest den's centre.</summary>
    private static void StandAt(WorldHost world, float distance)
    {
        var m = world.Manager;
        var at = m.denList[NestDen].denCenterTransform.Position + new Vector3(distance, 0f, 0f);
        // The ground is looked for from 30 above the point, down to 100 below that start. If none
        // is found, the point itself is used.
        m.curPlayer.transform.Position = m.GroundBelow(at + new Vector3(0f, 30f, 0f), 100f) ?? at;
        world.RunSteps(5);
    }

    [Fact]
    public void ComingNearAnUnbuiltNestShowsItsCountWhichEachTwigRaisesAndLeavingHidesIt()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var p = m.Player;
        p.SetDog(Eagle, 0, 0, 0, null, 0, null, 0);
        var nest = Nest(world);

        StandAt(world, 12f);
        // At 12 units the player is outside the den, yet near enough for the panel to show.
        Assert.False(m.isInDen);
        Assert.True(m.denCompletePanel!.gameObject.activeSelf);
        Assert.Same(nest.infoDisplayObject, m.denCompletePanel.target);
        Assert.Equal("0/9", m.denCompleteLabel!.text);

        // The twig is picked up first and then carried to the den's centre; arriving there is what
        // delivers it and raises the count to 1.
        p.GrabPhysicsObject(Twig(world, p.transform.Position));
        StandAt(world, 0f);
        Assert.Equal("1/9", m.denCompleteLabel.text);

        StandAt(world, 60f);
        Assert.False(m.denCompletePanel.gameObject.activeSelf);
        Assert.Null(nest.myPanel);
    }

    [Fact]
    public void TheNinthTwigClosesThePanel()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var nest = Nest(world);
        m.Player.SetDog(Eagle, 0, 0, 0, null, 0, null, 0);
        StandAt(world, 12f);
        // Twigs go straight to AddPart while the player stays at 12 units, so the panel is still
        // bound when the last one closes it.
        for (int i = 0; i < nest.totalCompletionCount; i++) nest.AddPart(Twig(world, Vector3.Zero));
        Assert.True(nest.isBuilt);
        Assert.False(m.denCompletePanel!.gameObject.activeSelf);
        Assert.Null(nest.myPanel);
    }

    [Fact]
    public void ATwigDeliveredWithThePanelUnboundStillCountsAndIsSaved()
    {
        var world = WorldHost.Started();
        var nest = Nest(world);
        // Nobody has come near the nest yet, so no panel is bound and the count has to rise
        // without one.
        Assert.Null(nest.myPanel);
        nest.AddPart(Twig(world, Vector3.Zero));
        nest.AddPart(Twig(world, Vector3.Zero));
        Assert.Equal(2, nest.curCompletionCount);
        Assert.Equal(2, world.Store.GetInt(world.Keys.OfSlotWordFirst("NestCompletion", NestDen)));
        Assert.Contains("Completion: 2/9", world.Manager.experienceGainLabel!.text);
    }

    /// <summary>
    /// A saved count is held between 0 and 8, one short of the full 9. So 42 is read as 8 and the
    /// next twig completes the nest, while 4 becomes 5 and leaves it unbuilt.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(42, 8)]
    public void ASavedCountOutOfRangeIsClampedAndTheNestGoesOnFromIt(int saved, int read)
    {
        var store = new MemoryPreferenceStore();
        var keys = new SaveKeys(0, 0);
        // Written before the world starts, since the nest takes its count from the store as it
        // loads.
        store.SetInt(keys.OfSlotWordFirst("NestCompletion", NestDen), saved);
        var world = WorldHost.Started(store);
        var nest = Nest(world);
        Assert.Equal(read, nest.curCompletionCount);

        nest.AddPart(Twig(world, Vector3.Zero));
        Assert.Equal(read + 1, store.GetInt(keys.OfSlotWordFirst("NestCompletion", NestDen)));
        Assert.Equal(read + 1 == nest.totalCompletionCount, nest.isBuilt);
    }

    [Fact]
    public void TwigsAndTheHomeDenAreThereAfterARestart()
    {
        var world = WorldHost.Started();
        var nest = Nest(world);
        for (int i = 0; i < 3; i++) nest.AddPart(Twig(world, Vector3.Zero));
        world.Manager.EnteredDen(2);

        // A second world on the same store stands for the restart, so it knows only what the first
        // one had saved.
        var again = WorldHost.Started(world.Store);
        Assert.Equal(3, Nest(again).curCompletionCount);
        Assert.Equal(2, again.Manager.curDenIndex);
        Assert.True(again.Manager.denIsDiscovered);
        Assert.Equal(1, again.Store.GetInt(again.Keys.OfKind("DensDiscovered", 2)));
    }
}
