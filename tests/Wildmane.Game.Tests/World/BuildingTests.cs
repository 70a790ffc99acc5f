/*
 * Drives building through a started world: the animal is set down at a den's bedding, the
 * manager's panel is read, a build is attempted, and the objects, the material counts and the
 * store are checked. Materials must be set before the animal arrives, since the panel's colours
 * are read straight after it has come into reach. Restoring runs the other way round: the store is
 * filled first and the world is then started from it.
 */
using System.Numerics;
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.World;

/// <summary>Building in the dens: the panel at a buildable object, a build, a shortage and the built objects restored.</summary>
public sealed class BuildingTests
{
    /// <summary>
    /// Slots in the four-long material arrays, which the amounts, needs, panels, labels and sprites
    /// all share.
    /// </summary>
    private const int Fur = 0;
    private const int Wood = 2;

    private static WorldHost Started(MemoryPreferenceStore? store = null)
    {
        var world = WorldHost.Started(store);
        // The spread hands over a copy, so animals can leave allEnemiesList while they are being
        // returned.
        world.Manager.ReturnDinosaurs([.. world.Manager.allEnemiesList]);
        return world;
    }

    /// <summary>The played animal set down beside the den's first buildable (the bedding), its reach touching it.</summary>
    private static BuildableObject StandAtBedding(WorldHost world, int den)
    {
        var m = world.Manager;
        var bedding = m.denList[den].allBuildableObjects[0];
        // Set together with the position, so that the manager's current den agrees with the den
        // that holds the bedding.
        m.curDenIndex = den;
        m.curPlayer.transform.Position = bedding.transform.Position + new Vector3(0f, 1f, 1.5f);
        m.Player.myRigidbody.velocity = Vector3.Zero;
        // A changed position is no contact yet; these steps let physics report the reach touching
        // the object, which brings up the panel.
        world.RunSteps(10);
        return bedding;
    }

    /// <summary>
    /// Overwrites the manager's array in place from slot 0. Fewer counts than slots leave the later
    /// slots as they were, and more would throw.
    /// </summary>
    private static void SetMaterials(SimManager m, params int[] counts) => counts.CopyTo(m.collectableMaterialAmounts, 0);

    [Fact]
    public void EveryDenHasItsBuildablesUnbuiltWithTheirNeeds()
    {
        var m = Started().Manager;
        Assert.Equal(6, m.denList.Count);
        for (int d = 0; d < m.denList.Count; d++)
        {
            var names = m.denList[d].allBuildableObjects.Select(b => b.GetBuildName()).ToArray();
            // The first four dens hold three objects and the last two hold two, so d = 3 expects
            // the bedding list and d = 4 the feather list.
            Assert.Equal(d < 4 ? ["Soft Bedding", "Water Trough", "Lookout Stone"] : (string[])["Feather Lining", "Perch Branch"], names);
            foreach (var (b, i) in m.denList[d].allBuildableObjects.Select((b, i) => (b, i)))
            {
                // The build index must equal the place in the den's list, because saved builds are
                // keyed by it.
                Assert.Equal(i, b.GetBuildIndex());
                Assert.False(b.GetIsBuilt());
                Assert.True(b.unbuiltObject!.activeSelf);
                Assert.False(b.builtObject!.activeSelf);
                Assert.Equal(PropTags.BuildObject, b.gameObject.tag);
            }
        }

        // Needs are listed by material slot, so this trough takes 3 wood and 4 of slot 3.
        Assert.Equal([0, 0, 3, 4], m.denList[0].allBuildableObjects[1].GetRequiredMaterials());
        Assert.Equal([0, 2, 6, 6], m.denList[2].allBuildableObjects[2].GetRequiredMaterials());
        Assert.Equal([0, 4, 2, 0], m.denList[4].allBuildableObjects[0].GetRequiredMaterials());
    }

    [Fact]
    public void ABuildAtTheObjectSpendsTheMaterialsAndIsSavedForTheKind()
    {
        var world = Started();
        var m = world.Manager;
        // This bedding costs 4 fur and 2 wood, so 5, 0, 2, 1 leaves 1, 0, 0, 1: the wood is spent
        // to the last piece and slot 3 is untouched.
        SetMaterials(m, 5, 0, 2, 1);
        var bedding = StandAtBedding(world, 2);

        Assert.True(m.buildActionPanel!.gameObject.activeSelf);
        Assert.Equal("Soft Bedding", m.buildNameLabel!.text);
        // A row shows only for a material the object needs, here fur and wood; the one piece held
        // in slot 3 brings up no row.
        Assert.Equal([true, false, true, false], m.buildMaterialPanels.Select(p => p!.activeSelf));
        Assert.Equal("4", m.buildMaterialLabels[Fur]!.text);
        Assert.Equal(m.buttonUsableColor, m.buildButtonSprite!.buttonSprites[0].color);

        m.AttemptBuildObject();

        Assert.True(bedding.GetIsBuilt());
        Assert.True(bedding.builtObject!.activeSelf);
        Assert.False(bedding.unbuiltObject!.activeSelf);
        Assert.False(m.buildActionPanel.gameObject.activeSelf);
        Assert.Equal([1, 0, 0, 1], m.collectableMaterialAmounts);
        // The key is the one for kind 2 with the build index 0 added at its end, and a stored 1
        // means built.
        Assert.Equal(1, world.Store.GetInt(m.Keys.OfKind("BuildObject", 2) + "0"));
        Assert.Equal(1, world.Store.GetInt(m.Keys.OfSlot("Material", Fur)));
        Assert.Equal(0, world.Store.GetInt(m.Keys.OfSlot("Material", Wood)));
    }

    [Fact]
    public void AShortBuildFlashesOnlyTheMissingRowsAndExplainsItselfOncePerSlot()
    {
        var world = Started();
        var m = world.Manager;
        // Enough fur but too little wood, so one row is met and the other is short within the same
        // panel.
        SetMaterials(m, 4, 0, 1, 0);
        var bedding = StandAtBedding(world, 0);
        Assert.Equal(m.buttonUnusableColor, m.buildButtonSprite!.buttonSprites[0].color);
        // A short material's label is faded to 0.3, while a met one keeps its full alpha.
        Assert.Equal(0.3f, m.buildMaterialLabels[Wood]!.color.a, 3);
        Assert.Equal(1f, m.buildMaterialLabels[Fur]!.color.a, 3);

        m.AttemptBuildObject();

        Assert.False(bedding.GetIsBuilt());
        // A refused build takes nothing, not even the fur that would have sufficed.
        Assert.Equal([4, 0, 1, 0], m.collectableMaterialAmounts);
        Assert.Equal([false, false, true, false], m.buildMaterialSprites.Select(t => t!.enabled));
        Assert.Equal(1, world.Store.GetInt(m.Keys.OfSlot("ToolTip_AttemptBuildObject")));
        Assert.Equal(0, world.Store.GetInt(m.Keys.OfKind("BuildObject", 0) + "0"));
    }

    [Fact]
    public void LeavingTheObjectHidesThePanel()
    {
        var world = Started();
        var m = world.Manager;
        var bedding = StandAtBedding(world, 0);
        Assert.True(m.buildActionPanel!.gameObject.activeSelf);

        // Twenty units to the side is well out of reach, and the steps after it let the contact
        // end.
        m.curPlayer.transform.Position = bedding.transform.Position + new Vector3(20f, 1f, 0f);
        world.RunSteps(10);

        Assert.False(m.buildActionPanel.gameObject.activeSelf);
    }

    [Fact]
    public void BuiltObjectsStandBuiltAgainSoonAfterTheStart()
    {
        var store = new MemoryPreferenceStore();
        // These keys must match the ones the started world uses, or it would look for its builds
        // elsewhere and find none.
        var keys = new SaveKeys(0, 0);
        store.SetInt(keys.OfKind("BuildObject", 1) + "2", 1);
        store.SetInt(keys.OfKind("BuildObject", 5) + "1", 1);
        var world = Started(store);
        var m = world.Manager;
        world.RunSeconds(0.5f);

        // Collects each built object as a pair of den and build index, in den order, so the
        // comparison also proves that nothing else was restored.
        var built = m.denList.SelectMany((den, d) => den.allBuildableObjects.Where(b => b.GetIsBuilt()).Select(b => (d, b.GetBuildIndex())));
        Assert.Equal([(1, 2), (5, 1)], built);
        Assert.True(m.denList[1].allBuildableObjects[2].builtObject!.activeSelf);
    }
}
