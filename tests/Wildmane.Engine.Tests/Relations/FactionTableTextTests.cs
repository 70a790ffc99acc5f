/*
 * Tests the faction table's comma-separated text, both as written and as read back. The text
 * starts with the number of factions; a faction follows as id, name, five personality traits, a
 * counted list of parent ids and a counted list of relationships. Restoring fills the existing
 * factions by position, overwriting their ids, and neither adds nor removes any. Text that is cut
 * short, foreign or malformed must never throw: what is missing keeps its old value, and an
 * unreadable number becomes zero.
 */
namespace Wildmane.Engine.Tests.Relations;

public sealed class FactionTableTextTests
{
    private static RelationsScene TwoFactions()
    {
        var world = new RelationsScene(0);
        var lead = world.Database.AddFaction(0, "Lead");
        // The second value is small enough to be written with an exponent, so the grammar test
        // covers that form too.
        float[] traits = [100f, 0.00001f, 45.5f, 0f, 90f];
        traits.CopyTo(lead.PersonalityTraits, 0);
        lead.ParentIds.Add(1);
        // Faction 1 does not exist yet: a relationship may point to an id that is added later.
        world.Database.SetRelationshipTrait(0, 1, 0, 70f);
        world.Database.SetRelationshipTrait(0, 1, 1, 12.25f);
        world.Database.SetRelationshipTrait(0, 1, 2, 0.1f);
        lead.Relationships[0].Inheritable = true;
        world.Database.AddFaction(1, "Mate");
        return world;
    }

    [Fact]
    public void TableIsWrittenInTheSavedGrammar()
    {
        // After Lead's traits, "1,1" is one parent with id 1, and "1,1,1,70,12.25,0.1" is one
        // relationship toward 1, inheritable, with its three traits. Mate's last two zeros are its
        // empty lists.
        Assert.Equal(
            "2,0,Lead,100,1E-05,45.5,0,90,1,1,1,1,1,70,12.25,0.1,1,Mate,0,0,0,0,0,0,0,",
            TwoFactions().Database.WriteText());
    }

    [Theory]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(250f, "250")]
    public void FloatsHaveAtMostSevenSignificantDigits(float value, string text)
    {
        var world = new RelationsScene(1);
        world.Database.SetPersonalityTrait(0, 0, value);
        // The comma and the next trait's zero are part of the prefix, so extra digits after the
        // expected ones would fail.
        Assert.StartsWith("1,0,Faction 0," + text + ",0,", world.Database.WriteText(), StringComparison.Ordinal);
    }

    [Fact]
    public void TableComesBackWhole()
    {
        var source = TwoFactions();
        // A faction's name must survive commas, quotes and line breaks unchanged, although the
        // comma also separates the elements.
        source.Database.Factions[1].Name = "Comma, \"quote\"\nand line";
        string text = source.Database.WriteText();

        var target = new RelationsScene(2);
        target.Database.SetRelationshipTrait(0, 5, 0, 99f);
        target.Database.RestoreFromText(text);

        Assert.Equal(text, target.Database.WriteText());
        Assert.Equal("Comma, \"quote\"\nand line", target.Database.Factions[1].Name);
        // The old relationship toward 5 was replaced by the saved one toward 1.
        Assert.Equal([1], target.Database.Factions[0].Relationships.Select(r => r.SubjectId));
    }

    [Fact]
    public void FactionsAreFilledByPositionAsFarAsTheDatabaseGoes()
    {
        var source = new RelationsScene(3);
        for (int k = 0; k < 3; k++) source.Database.SetPersonalityTrait(k, 0, 10f * (k + 1));
        source.Database.Factions[2].Name = "Third";

        var target = new RelationsScene(0);
        target.Database.AddFaction(8, "A");
        target.Database.AddFaction(9, "B");
        target.Database.RestoreFromText(source.Database.WriteText());

        // The ids 8 and 9 give way to the saved 0 and 1, and the third saved faction is dropped
        // because the database has only two.
        Assert.Equal([0, 1], target.Database.Factions.Select(f => f.Id));
        Assert.Equal([10f, 20f], target.Database.Factions.Select(f => f.PersonalityTraits[0]));
    }

    [Fact]
    public void FactionsBeyondTheSavedCountKeepTheirSceneValues()
    {
        var world = new RelationsScene(3);
        world.Database.SetPersonalityTrait(2, 4, 55f);
        // A count of 1 covers the first faction only; the other two are left alone, not cleared.
        world.Database.RestoreFromText("1,0,Only,1,2,3,4,5,0,0,");

        Assert.Equal("Only", world.Database.Factions[0].Name);
        Assert.Equal("Faction 1", world.Database.Factions[1].Name);
        Assert.Equal(55f, world.Database.GetPersonalityTrait(2, 4));
    }

    [Fact]
    public void TextCutShortKeepsWhatWasReadAndLeavesTheRest()
    {
        var world = TwoFactions();
        // The text promises two factions but ends after the first one's traits, so its parents,
        // its relationships and the whole second faction keep their values.
        world.Database.RestoreFromText("2,7,Cut,1,2,3,4,5");

        var lead = world.Database.Factions[0];
        Assert.Equal(7, lead.Id);
        Assert.Equal("Cut", lead.Name);
        Assert.Equal([1f, 2f, 3f, 4f, 5f], lead.PersonalityTraits);
        Assert.Equal([1], lead.ParentIds);
        Assert.Equal(70f, lead.Relationships[0].Traits[0]);
        Assert.Equal("Mate", world.Database.Factions[1].Name);
    }

    [Fact]
    public void EveryCutOfAValidTextRestoresWithoutError()
    {
        string text = TwoFactions().Database.WriteText();
        // A fresh scene for each length keeps one cut from building on another. There is no
        // assertion, since any exception fails the test.
        for (int length = 0; length <= text.Length; length++) new RelationsScene(2).Database.RestoreFromText(text[..length]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData(",,,,,,,,")]
    [InlineData("-5,1,2,3")]
    [InlineData("2147483647,")]
    public void ForeignTextNeverThrows(string text)
    {
        var world = new RelationsScene(2);
        world.Database.RestoreFromText(text);
        // The count in the text, be it negative or the largest integer, must not change how many
        // factions there are.
        Assert.Equal(2, world.Database.Factions.Count);
    }

    [Fact]
    public void BadNumbersReadAsZero()
    {
        var world = new RelationsScene(1);
        // Starts the trait at a value other than zero, so the zero expected later shows that "NaN"
        // was written as 0 and not just skipped.
        world.Database.SetPersonalityTrait(0, 1, 60f);
        // Bad elements do not shift the ones after them: "x", "1.5.5", "NaN" and "1e50" (too large
        // for a float) each give 0, and 3 and 4 still land in the last two traits. "yes" reads as
        // not inheritable.
        world.Database.RestoreFromText("1,x,Name,1.5.5,NaN,1e50,3,4,0,1,4,yes,10,20,30,");

        var f = world.Database.Factions[0];
        Assert.Equal(0, f.Id);
        Assert.Equal([0f, 0f, 0f, 3f, 4f], f.PersonalityTraits);
        Assert.True(f.Relationships[0].Inheritable is false);
        Assert.Equal([10f, 20f, 30f], f.Relationships[0].Traits);
    }
}
