/*
 * Checks that a saved coat index and tint reach the material the body is drawn with. Each test
 * writes the choice to the store before starting the world, then compares the body's coat with the
 * entry in the manager's animalColorStuff.
 */
using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Tests.Core;

/// <summary>Coat colours reach the bodies; tints multiply them and never change the shared colour table.</summary>
public sealed class CoatColourTests
{
    [Fact]
    public void ThePlayedAnimalShowsItsCoatTimesItsTint()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt("000WolfColor", 2);
        Engine.Storage.ColorPreferences.SetColor(store, "000WolfTint", new Color(0.5f, 1f, 1f, 1f));
        var m = WorldHost.Started(store).Manager;
        var table = m.animalColorStuff[0].alternateAdultColors[2].color;
        var coat = m.Player.Body!.coat.color;
        // The tint halves red and leaves green at full strength, so the two channels show a
        // product rather than a replacement.
        Assert.Equal(table.r * 0.5f, coat.r, 4);
        Assert.Equal(table.g, coat.g, 4);
        // Compared with a literal, because the table value read above was taken after the start
        // and would already hold any change the tint had made.
        Assert.Equal(Color.FromHex("2B2522"), m.animalColorStuff[0].alternateAdultColors[2].color);
    }

    [Fact]
    public void AMateIsDrawnInItsCoatColour()
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Member(1, level: 5).Mate(0)
            .Set("001WolfColor", 1);
        var m = WorldHost.Started(herd.Store).Manager;
        var mate = m.MateAt(0)!;
        Assert.Equal(m.animalColorStuff[0].alternateAdultColors[1].color, mate.myBody!.coat.color);
    }
}
