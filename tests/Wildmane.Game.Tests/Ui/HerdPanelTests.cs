/*
 * Checks how the herd page derives its locks and pictures from a prepared save. Each test builds a
 * herd with chosen levels and colours, starts a world on that store and reads the lock objects,
 * sprite names or stored colours from the manager. The locks are read after the page is opened,
 * while the colour setters are called directly and must refuse a locked colour without the page.
 */
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The herd page: colour pictures of the played kind, level locks on colours and places, a portrait per pack ID.</summary>
public sealed class HerdPanelTests
{
    /// <summary>
    /// Each row is the herd's highest level and the number of colours it opens. Levels 4 and 5 sit
    /// on either side of the first threshold.
    /// </summary>
    public static TheoryData<int, int> HerdLevels => new()
    {
        { 27, 5 },
        { 4, 0 },
        { 5, 1 },
        { 55, 9 },
    };

    [Theory]
    [MemberData(nameof(HerdLevels))]
    public void TheHerdsHighestLevelOpensTheFirstColoursForCoatAndMane(int level, int open)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: level);
        var m = WorldHost.Started(herd.Store).Manager;
        m.ShowWolfpackPanel();

        for (int k = 0; k < SimManager.ColorUnlockLevels.Length; k++)
        {
            // Locks are counted from zero: at level 27 five colours are open, so indices 0 to 4
            // show no lock and index 5 onward do. Coat and mane follow the same count.
            Assert.Equal(k >= open, m.colorLocks[k]!.activeSelf);
            Assert.Equal(k >= open, m.colorManeLocks[k]!.activeSelf);
        }
    }

    [Fact]
    public void ALockedColourCannotBeChosenAndAnOpenOneCan()
    {
        // Both colours are saved as 0 beforehand, so a refused choice can be told from an accepted
        // one by the stored number.
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 12).Set("000WolfColor", 0).Set("000WolfManeColor", 0);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        m.SetColor(2);
        m.SetManeColor(2);
        Assert.Equal(0, world.Store.GetInt(world.Keys.OfMember(0, "WolfColor")));
        Assert.Equal(0, world.Store.GetInt(world.Keys.OfMember(0, "WolfManeColor")));

        m.SetColor(1);
        // Mane colour 9 is accepted at level 12 although 2 was refused, so a higher index does not
        // by itself mean a locked colour.
        m.SetManeColor(9);
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfMember(0, "WolfColor")));
        Assert.Equal(9, world.Store.GetInt(world.Keys.OfMember(0, "WolfManeColor")));
    }

    [Fact]
    public void ALevelReachedInAnotherKindOpensTheHerdPlacesOfThisOne()
    {
        // The played member is only level 3; the 41 is saved under another kind's key, so only a
        // search across kinds can open these places. It opens indices 0 to 6.
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 3).Set("030WolfLevel", 41);
        var m = WorldHost.Started(herd.Store).Manager;
        m.ShowWolfpackPanel();

        for (int k = 0; k < SimManager.PlaceUnlockLevels.Length; k++) Assert.Equal(k > 6, m.packspotLockObjects[k]!.activeSelf);
    }

    [Fact]
    public void TheColourPicturesAndPortraitsShowThePlayedKind()
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Member(1, level: 6).Mate(0)
            .Set("031WolfColor", 4);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        m.previewAnimalIndex = 1;
        // The switch to kind 1 takes its target from the preview index, so that is set first, and
        // time is run before the page is opened on the new animal.
        m.SetPlayerAnimal();
        world.RunSeconds(0.2f);
        m.ShowWolfpackPanel();

        for (int k = 0; k < m.colorPics.Length; k++) Assert.Equal($"cat1_{k}", m.colorPics[k].spriteName);
        // The coat is read from the store instead of being fixed here, so the expected portrait
        // name follows whatever colour the member has.
        int coat = world.Store.GetInt(world.Keys.OfMember(0, "WolfColor"));
        Assert.Equal($"cat1_{m.Player.curAgeIndex}_{coat}", m.packspotAnimalIcons[0]!.spriteName);
        Assert.Equal($"cat1_{m.Player.curAgeIndex}_{coat}", m.customize_PlayerSprite!.spriteName);
    }
}
