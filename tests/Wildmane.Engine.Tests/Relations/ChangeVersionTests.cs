/*
 * Tests the version numbers that tell whether the text of the faction table or of a member has to
 * be written anew. The table's version must move when its text would change and stay put on plain
 * reads and ignored writes. A member's version alone is not enough: while memories are held, their
 * remaining times alter the text without any change to the member. MemberTextChangedSince covers
 * both cases.
 */
using Wildmane.Engine.Relations;

namespace Wildmane.Engine.Tests.Relations;

/// <summary>The versions a saver compares to tell whether a saved text would come out differently.</summary>
public sealed class ChangeVersionTests
{
    private readonly RelationsScene world = new();

    public ChangeVersionTests()
    {
        world.Database.DefineDeed(new DeedDefinition("Protect", 0.5f, [1f, 0f, 0f, 0f, 0f], 0.4f, 0.2f, -0.2f));
        // Gives factions 0 and 1 a relationship up front, so later reads of that pair find one and
        // create nothing.
        world.Database.SetRelationshipTrait(0, 1, 0, 5f);
    }

    public static TheoryData<string> TableChanges => ["add faction", "personality", "set relationship", "add relationship", "new relationship read", "restore"];

    [Theory]
    [MemberData(nameof(TableChanges))]
    public void EveryChangeToTheTableMovesItsVersionOn(string change)
    {
        var db = world.Database;
        string textBefore = db.WriteText();
        int before = db.Version;
        switch (change)
        {
            case "add faction": db.AddFaction(20, "Late"); break;
            case "personality": db.SetPersonalityTrait(2, 1, 7f); break;
            case "set relationship": db.SetRelationshipTrait(0, 1, 0, 6f); break;
            case "add relationship": db.AddRelationshipTrait(0, 1, 2, 1f); break;
            // Reading a pair that has no relationship yet creates one, so this read changes the
            // table's text and must count as a change.
            case "new relationship read": db.GetRelationshipTrait(4, 5, 0); break;
            case "restore": db.RestoreFromText("1,0,Renamed,1,2,3,4,5,0,0,"); break;
        }

        // Guards the test itself: a case that altered nothing, or a name missing from the switch,
        // fails here.
        Assert.NotEqual(textBefore, db.WriteText());
        Assert.NotEqual(before, db.Version);
    }

    [Fact]
    public void ReadingAndIgnoredWritesLeaveTheTableVersion()
    {
        var db = world.Database;
        int before = db.Version;
        db.GetRelationshipTrait(0, 1, 0);
        db.GetPersonalityTrait(3, 0);
        db.WriteText();
        // There is no faction 42, so this write and the next are dropped and must not move the
        // version.
        db.SetPersonalityTrait(42, 0, 1f);
        db.AddRelationshipTrait(42, 0, 0, 1f);
        Assert.Equal(before, db.Version);
    }

    [Fact]
    public void AnUnchangedMemberWithoutMemoriesNeedsNoNewText()
    {
        var member = world.NewMember(3);
        int version = member.Version;
        world.Database.WriteMemberText(member);
        // Switching to the faction the member already has is no change, and without memories the
        // passing of time is none either.
        member.SwitchFaction(3);
        world.Advance(30f);

        Assert.Equal(version, member.Version);
        Assert.False(world.Database.MemberTextChangedSince(member, version));
    }

    [Fact]
    public void FactionMoodAndMemoriesMoveTheMemberVersionOn()
    {
        var member = world.NewMember(3);
        var versions = new List<int> { member.Version };
        member.SwitchFaction(4);
        versions.Add(member.Version);
        // The faction in this text is the one the member already has, so it is the mood that moves
        // the version here.
        world.Database.RestoreMemberFromText(member, "4,0.5,0.25,-0.5,1,0,");
        versions.Add(member.Version);
        world.Database.ReportDeed("Protect", member);
        versions.Add(member.Version);

        // The versions must differ from one another throughout, not just from their neighbours, or
        // a saver holding an old one could miss a change.
        Assert.Equal(versions.Count, versions.Distinct().Count());
        Assert.True(world.Database.MemberTextChangedSince(member, versions[0]));
    }

    [Fact]
    public void AMemberWithMemoriesNeedsANewTextAsTheirTimesRunDown()
    {
        world.Database.ShortTermMemorySeconds = 10f;
        world.Database.LongTermMemorySeconds = 20f;
        var member = world.NewMember(3);
        world.Database.ReportDeed("Protect", member);
        string text = world.Database.WriteMemberText(member);
        int version = member.Version;

        // Five seconds is less than both memory times, so nothing is forgotten; only the seconds
        // left in the text go down.
        world.Advance(5f);
        Assert.True(world.Database.MemberTextChangedSince(member, version));
        Assert.NotEqual(text, world.Database.WriteMemberText(member));

        // Once every memory has expired, writing forgets them and the text stays put from then on.
        world.Advance(20f);
        // At 25 s both memory times (10 and 20) have passed. Writing drops the memories, which
        // moves the version, so a saver must read the version after writing, not before.
        world.Database.WriteMemberText(member);
        Assert.NotEqual(version, member.Version);
        Assert.False(world.Database.MemberTextChangedSince(member, member.Version));
    }
}
