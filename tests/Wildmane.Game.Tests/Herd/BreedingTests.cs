/*
 * Breeding is checked from a herd with mares in mate slots 0 and 2: BreedBaby picks a slot, saves
 * the parents and the egg, places an object in the den and starts the countdown. The tests compare
 * the manager's live rows and eggs with the saved keys. Egg keys go by mate slot and parent keys
 * by the young one's pack ID, which is one higher in the natural roster.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

public sealed class BreedingTests
{
    /// <summary>
    /// The mares hold slots 0 and 2 in every case. A saved egg in 1 therefore pushes breeding on to
    /// 3, and eggs in 1 and 3 to 8 leave nothing free.
    /// </summary>
    public static TheoryData<int[], int> SlotCases => new()
    {
        // Saved eggs in these mate slots, and the slot breeding takes (-1: none, nothing happens).
        { [], 1 },
        { [1], 3 },
        { [1, 3, 4, 5, 6, 7, 8], -1 },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void Breeding_takes_the_lowest_slot_with_neither_a_mate_nor_a_saved_egg(int[] savedEggs, int expected)
    {
        var keys = new SaveKeys(BreedingHerd.Slot, 0);
        var herd = BreedingHerd.Start(more: h =>
        {
            // The saved time is above zero, so each of these eggs loads as one still counting
            // down.
            foreach (int m in savedEggs) h.Set(keys.OfKind("HasEgg", m), 1).Store.SetFloat(keys.OfKind("EggTimer", m), 300f);
        });

        herd.Breed(1);

        for (int m = 0; m < SimManager.MateSlotCount; m++)
        {
            // With -1 no slot matches, so the loop then proves that no parents were written
            // anywhere and that the saved eggs are untouched.
            bool bred = m == expected;
            Assert.Equal(bred, herd.Store.HasKey(herd.Keys.OfMember(m + 1, "Parent1")));
            Assert.Equal(bred || savedEggs.Contains(m), herd.Store.HasKey(herd.Keys.OfKind("HasEgg", m)));
            Assert.Equal(bred || savedEggs.Contains(m), herd.EggPanelShown(m));
        }
    }

    [Fact]
    public void Breeding_saves_the_parents_and_the_egg_and_starts_a_full_countdown()
    {
        var herd = BreedingHerd.Start();

        herd.Breed(3);

        var keys = herd.Keys;
        int p = herd.Manager.packIndexOrganization[BreedingHerd.FreeSlot + 1];
        Assert.Equal(p, herd.Manager.tempEggHatchID);
        Assert.Equal("Dam", herd.Store.GetString(keys.OfMember(p, "Parent1")));
        Assert.Equal("Sire", herd.Store.GetString(keys.OfMember(p, "Parent2")));
        Assert.Equal(1, herd.Store.GetInt(keys.OfKind("HasEgg", BreedingHerd.FreeSlot)));
        // No step has run since breeding, so the full 900 seconds, fifteen minutes, are still
        // saved.
        Assert.Equal(900f, herd.SavedTime(BreedingHerd.FreeSlot));
        Assert.True(herd.Timer(BreedingHerd.FreeSlot).isActive);
        Assert.False(herd.HatchButtonShown(BreedingHerd.FreeSlot));
        Assert.True(herd.Manager.eggObjects[BreedingHerd.FreeSlot].Present());
    }

    [Theory]
    // Horses carry their young: a hidden marker at the mother's natural slot, and the news.
    [InlineData(0, 3, 3, false, "Mare3 is pregnant!")]
    [InlineData(0, 1, 1, false, "Mare1 is pregnant!")]
    // Crocodiles lay eggs: every egg lies visible at the den's centre spot.
    [InlineData(2, 3, 0, true, "")]
    public void An_egg_lies_in_the_home_den_and_a_pregnancy_is_a_hidden_marker(int kind, int mother, int spot, bool visible, string news)
    {
        var herd = BreedingHerd.Start(kind);

        herd.Breed(mother);

        var manager = herd.Manager;
        var egg = manager.eggObjects[BreedingHerd.FreeSlot]!;
        // The horse rows expect the spot numbered like the mother's pack ID: the mare in mate slot
        // 2 is pack 3 and uses spot 3.
        var spotTransform = manager.CurrentDen!.allDenEggSpots.denEggPositions[spot];
        Assert.Equal(spot, herd.Store.GetInt(herd.Keys.OfKind("EggSpotIndex", BreedingHerd.FreeSlot)));
        Assert.Equal(visible, egg.activeSelf);
        Assert.Equal(spotTransform.Position, egg.transform.Position);
        Assert.Equal(news, herd.Announcement);
    }

    [Fact]
    public void A_restart_lays_the_egg_again_where_it_lay()
    {
        var herd = BreedingHerd.Start(kind: 2);
        herd.Breed(3);
        var position = herd.Manager.eggObjects[BreedingHerd.FreeSlot]!.transform.Position;

        // The two hosts share nothing but the store, so the position must be rebuilt from what was
        // saved.
        var again = herd.Restart();

        var egg = again.Manager.eggObjects[BreedingHerd.FreeSlot]!;
        Assert.True(egg.activeSelf);
        Assert.Equal(position, egg.transform.Position);
    }
}
