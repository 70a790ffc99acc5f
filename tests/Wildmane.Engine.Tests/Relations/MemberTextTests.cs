/*
 * Tests the text that saves one member: faction, four mood values, a memory count and then the
 * memories. A memory's two times are saved as seconds left, not as clock readings, so they can be
 * restored in a scene whose clock stands elsewhere. The first five elements are the least a text
 * must have; with fewer, restoring changes nothing. The constructor sets memory times of 120 s and
 * 3600 s and defines two deeds, one of them with a comma in its tag.
 */
using Wildmane.Engine.Relations;

namespace Wildmane.Engine.Tests.Relations;

public sealed class MemberTextTests
{
    private readonly RelationsScene world = new();

    public MemberTextTests()
    {
        world.Database.ShortTermMemorySeconds = 120f;
        world.Database.LongTermMemorySeconds = 3600f;
        world.Database.DefineDeed(new DeedDefinition("Protect", 0.5f, [1f, 2f, 0f, 0f, 0.00001f], 0.4f, 0.2f, -0.2f));
        // The zero mood values keep this deed from affecting the mood, and its comma would split
        // the tag in two if it were written as it is.
        world.Database.DefineDeed(new DeedDefinition("Play, rough", 1f, [0f, 0f, 0f, 0f, 0f], 0f, 0f, 0f));
    }

    [Fact]
    public void MemberIsWrittenInTheSavedGrammar()
    {
        var member = world.NewMember(3);
        world.Database.ReportDeed("Protect", member);
        world.Advance(20f);

        // The identifier is new for each deed, so its form is checked by pattern and its value is
        // put into the expected text.
        string id = member.LongTermMemory[0].Deed.Identifier;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        // The last two numbers are the seconds left after 20 s: 120 - 20 = 100 short-term and 3600
        // - 20 = 3580 long-term.
        Assert.Equal(
            "3,0.2,0.2,0.1,-0.1,1," + id + ",Protect,3,3,0.5,1,2,0,0,1E-05,1,1,0.4,0.2,-0.2,100,3580,",
            world.Database.WriteMemberText(member));
    }

    [Fact]
    public void MemberComesBackWithItsTimesLeft()
    {
        var member = world.NewMember(3);
        world.Database.ReportDeed("Protect", member);
        // At the time of writing, 150 s, "Protect" is 150 s old and "Play, rough" 50 s, on either
        // side of the 120 s of short-term memory.
        world.Advance(100f);
        world.Database.ReportDeed("Play, rough", member);
        world.Advance(50f);
        string text = world.Database.WriteMemberText(member);

        // A later scene: its clock reads differently, the times left stay the same.
        var later = new RelationsScene();
        later.Advance(7f);
        var restored = later.NewMember(0);
        later.Database.RestoreMemberFromText(restored, text);

        Assert.Equal(3, restored.FactionId);
        Assert.Equal(member.Pleasure, restored.Pleasure);
        Assert.Equal(2, restored.LongTermMemory.Count);
        // "Protect" was 150 s ago: out of short-term memory, so saved with 0 and restored to long-term only.
        Assert.Equal(["Play; rough"], restored.ShortTermMemory.Select(m => m.Deed.Tag));
        // The new clock reads 7 and 3600 - 150 = 3450 s are left, so the memory expires at 3457.
        // In the same way the short-term one expires at 7 + 70 = 77.
        Assert.Equal(7 + 3600 - 150, restored.LongTermMemory[0].Expiry, 3);
        Assert.Equal(7 + 120 - 50, restored.ShortTermMemory[0].Expiry, 3);
        // No time passes between restoring and writing, so the texts may differ only in the tag's
        // comma, which was replaced on the first save.
        Assert.Equal(text.Replace("Play, rough", "Play; rough", StringComparison.Ordinal), later.Database.WriteMemberText(restored));
    }

    [Fact]
    public void TagCommaComesBackAsSemicolon()
    {
        var member = world.NewMember(1);
        world.Database.ReportDeed("Play, rough", member);
        string text = world.Database.WriteMemberText(member);
        Assert.Contains(",Play; rough,", text, StringComparison.Ordinal);

        var restored = world.NewMember(1);
        world.Database.RestoreMemberFromText(restored, text);
        Assert.Equal("Play; rough", restored.LongTermMemory[0].Deed.Tag);
    }

    /// <summary>
    /// Both forms lack the memory count; the comma at the end of the second must not be taken for
    /// an empty count that spoils the text.
    /// </summary>
    [Theory]
    [InlineData("4,0.5,0.25,-0.5,1")]
    [InlineData("4,0.5,0.25,-0.5,1,")]
    public void FiveElementsRestoreFactionAndMood(string text)
    {
        var member = world.NewMember(2);
        world.Database.RestoreMemberFromText(member, text);

        Assert.Equal(4, member.FactionId);
        Assert.Equal([0.5f, 0.25f, -0.5f, 1f], new[] { member.Happiness, member.Pleasure, member.Arousal, member.Dominance });
    }

    [Fact]
    public void TextEndingBeforeTheMemoryCountKeepsTheMemories()
    {
        var member = world.NewMember(2);
        world.Database.ReportDeed("Protect", member);
        // Only a count that is present may replace the memories, so a text ending after the mood
        // leaves them as they are.
        world.Database.RestoreMemberFromText(member, "2,0,0,0,0");
        Assert.Single(member.LongTermMemory);
    }

    [Theory]
    [InlineData("")]
    [InlineData("5,")]
    [InlineData("5,0.5,0.5,0.5")]
    public void TooShortTextIsIgnored(string text)
    {
        var member = world.NewMember(2);
        world.Database.ReportDeed("Protect", member);
        float pleasure = member.Pleasure;

        world.Database.RestoreMemberFromText(member, text);

        // Although the faction could be read from two of these texts, it is not applied: faction
        // and mood are restored together or not at all.
        Assert.Equal(2, member.FactionId);
        Assert.Equal(pleasure, member.Pleasure);
        Assert.Single(member.LongTermMemory);
    }

    [Fact]
    public void EveryCutOfAValidTextRestoresWithoutError()
    {
        var member = world.NewMember(3);
        world.Database.ReportDeed("Protect", member);
        world.Database.ReportDeed("Play, rough", member);
        string text = world.Database.WriteMemberText(member);

        // Each cut goes to a new member, so no attempt starts from what an earlier one restored.
        for (int length = 0; length <= text.Length; length++) world.Database.RestoreMemberFromText(world.NewMember(0), text[..length]);
    }

    [Fact]
    public void MemoryEntryCutShortIsLeftOut()
    {
        var member = world.NewMember(3);
        world.Database.ReportDeed("Protect", member);
        string text = world.Database.WriteMemberText(member);
        // Drops the closing comma and then everything from the last remaining comma on, so the
        // memory lacks just its long-term seconds.
        string withoutLastTime = text[..text.TrimEnd(',').LastIndexOf(',')];

        var restored = world.NewMember(3);
        world.Database.RestoreMemberFromText(restored, withoutLastTime);
        // An incomplete memory is left out whole, even though the count before it says 1.
        Assert.Empty(restored.LongTermMemory);
    }

    [Fact]
    public void MoodOutsideItsRangeIsClamped()
    {
        var member = world.NewMember(0);
        world.Database.RestoreMemberFromText(member, "0,5,-3,garbage,1E-05,0,");
        // 5 and -3 are clamped to 1 and -1, the unreadable value becomes 0, and the exponent form
        // is read as a normal number.
        Assert.Equal([1f, -1f, 0f, 0.00001f], new[] { member.Happiness, member.Pleasure, member.Arousal, member.Dominance });
    }
}
