/*
 * Checks that the pattern of a chosen coat arrives on the renderers of a body and not just in the
 * manager's table. The tests reach a body by three routes, a saved coat index, SetColor during
 * play and a wild animal's random draw, and pass it with the expected material to AssertDrawnIn.
 * That helper compares texture, pattern kind, size and colour with the choice.
 */
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Core;

/// <summary>A patterned coat reaches the parts the renderer draws: the played animal's, a mate's and a wild animal's.</summary>
public sealed class CoatPatternTests
{
    /// <summary>
    /// Kind indices for GetDinosaurs; the two kinds are compared by the size of their dapple.
    /// </summary>
    private const int WildHorse = 0;
    private const int Coyote = 1;

    /// <summary>The horse's dapple, patches and spots coats.</summary>
    public static TheoryData<int, string> PatternedCoats => new() { { 7, "dapple" }, { 8, "patches" }, { 9, "spots" } };

    [Theory]
    [MemberData(nameof(PatternedCoats))]
    public void ThePlayedAnimalsCoatPartsCarryItsSavedPattern(int coat, string pattern)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("000WolfColor", coat);
        var m = WorldHost.Started(store).Manager;

        // The expected material comes from the kind's adult coats at the saved index, so index and
        // pattern name must agree with PatternedCoats.
        AssertDrawnIn(m.Player.Body!, m.animalColorStuff[0].alternateAdultColors[coat], pattern);
    }

    [Theory]
    [MemberData(nameof(PatternedCoats))]
    public void AMatesCoatPartsCarryItsSavedPattern(int coat, string pattern)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Member(1, level: 5).Mate(0)
            .Set("001WolfColor", coat);
        var m = WorldHost.Started(herd.Store).Manager;

        AssertDrawnIn(m.MateAt(0)!.myBody!, m.animalColorStuff[0].alternateAdultColors[coat], pattern);
    }

    [Fact]
    public void ChangingTheCoatOnTheAppearanceTabChangesTheDrawnPattern()
    {
        var store = new MemoryPreferenceStore();
        // The patterned coats open at high levels.
        store.SetInt("000WolfLevel", 55);
        var m = WorldHost.Started(store).Manager;
        // The body is fetched once and kept, so each SetColor below has to change this same body.
        var body = m.Player.Body!;

        m.SetColor(9);
        AssertDrawnIn(body, m.animalColorStuff[0].alternateAdultColors[9], "spots");
        m.SetColor(7);
        AssertDrawnIn(body, m.animalColorStuff[0].alternateAdultColors[7], "dapple");
        m.SetColor(1);
        // Kind 0 means no pattern, so going back to a plain coat must clear the dapple and not
        // just change the colour.
        Assert.Equal(0, CoatPattern.KindOf(body.coat));
    }

    [Fact]
    public void AWildHorseInTheDappleCoatIsDrawnDappledAtItsKindsSize()
    {
        var m = WildWorld.Started().Manager;
        var horse = m.GetDinosaurs([WildHorse], false)[0].GetComponent<EnemyBehaviorController>()!;
        // A coat is drawn anew on every activation, the dapple rarely: activate the horse until it comes.
        for (int i = 0; i < 20000 && horse.myMatIndex != 7; i++)
        {
            // Switching the object off and on again is what triggers a new draw of myMatIndex.
            horse.gameObject.SetActive(false);
            horse.gameObject.SetActive(true);
        }

        // The loop gives up after 20000 draws, so this line turns a dapple that never came into a
        // plain failure before the material is looked at.
        Assert.Equal(7, horse.myMatIndex);
        AssertDrawnIn(horse.myBody!, horse.myMaterials[7], "dapple");
        var smaller = m.GetDinosaurs([Coyote], false)[0].GetComponent<EnemyBehaviorController>()!;
        Assert.True(CoatPattern.SizeOf(smaller.myMaterials[7]) < CoatPattern.SizeOf(horse.myMaterials[7]), "a coyote's dapple is smaller than a horse's");
    }

    /// <summary>Every part drawn in the body's coat shows the choice's colour and pattern at its size.</summary>
    private static void AssertDrawnIn(AnimalBody body, Material choice, string pattern)
    {
        // Picks the renderers that share the body's own coat object; an equal copy would not
        // count, since later changes to the coat would not reach it. Inactive parts are included.
        var parts = body.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => ReferenceEquals(r.sharedMaterial, body.coat)).ToList();
        // The checks below read only body.coat, so without this a body with no part drawn in its
        // coat would pass.
        Assert.NotEmpty(parts);
        Assert.Equal(pattern, body.coat.texture);
        // Kinds are the place in PatternNames plus one, so the first name is kind 1. A name
        // missing from the table would give -1 + 1 = 0, the kind of a plain coat.
        Assert.Equal(Array.IndexOf(CoatColorTable.PatternNames, pattern) + 1, CoatPattern.KindOf(body.coat));
        Assert.Equal(CoatPattern.SizeOf(choice), CoatPattern.SizeOf(body.coat));
        Assert.Equal(choice.color.r, body.coat.color.r, 3);
        Assert.Equal(choice.color.g, body.coat.color.g, 3);
    }
}
