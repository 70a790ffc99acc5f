/*
 * Tests what a reported deed does to the member who reports it: it is kept in short-term and
 * long-term memory and shifts the mood. The constructor sets memory times of 10 s and 100 s, so a
 * test can move the clock past the first and not the second. Expired memories stay in the lists
 * until an update or a write clears them out.
 */
using Wildmane.Engine.Relations;

namespace Wildmane.Engine.Tests.Relations;

public sealed class DeedTests
{
    private readonly RelationsScene world = new();
    private readonly RelationshipMember member;

    public DeedTests()
    {
        world.Database.ShortTermMemorySeconds = 10f;
        world.Database.LongTermMemorySeconds = 100f;
        world.Database.DefineDeed(new DeedDefinition("Protect", 0.5f, [80f, 90f, 0f, 0f, 0f], 0.6f, 0.4f, 0.2f));
        member = world.NewMember(0);
    }

    [Fact]
    public void ReportedDeedIsRememberedAndMovesTheMood()
    {
        world.Database.ReportDeed("Protect", member);

        var memory = Assert.Single(member.LongTermMemory);
        Assert.Same(memory.Deed, Assert.Single(member.ShortTermMemory).Deed);
        Assert.Equal(("Protect", 0, 0, 1, 1f), (memory.Deed.Tag, memory.Deed.ActorId, memory.Deed.TargetId, memory.Deed.Count, memory.Deed.Confidence));
        Assert.Equal([80f, 90f, 0f, 0f, 0f], memory.Deed.Traits);
        // The deed's mood values are scaled by its 0.5: 0.6, 0.4 and 0.2 become 0.3, 0.2 and 0.1.
        // Happiness rises by 0.3 as well.
        Assert.Equal([0.3f, 0.3f, 0.2f, 0.1f], new[] { member.Happiness, member.Pleasure, member.Arousal, member.Dominance });
    }

    [Fact]
    public void RepeatedDeedCountsUpAndRenewsTheMemory()
    {
        world.Database.ReportDeed("Protect", member);
        // By now the short-term memory has run out and the long-term one has not, yet the repeat
        // must leave a single entry in both.
        world.Advance(50f);
        world.Database.ReportDeed("Protect", member);

        var memory = Assert.Single(member.LongTermMemory);
        Assert.Equal(2, memory.Deed.Count);
        // Expiry counts from the latest report at 50 s: 50 + 100 here, and 50 + 10 for short-term
        // memory.
        Assert.Equal(150.0, memory.Expiry, 3);
        Assert.Equal(60.0, Assert.Single(member.ShortTermMemory).Expiry, 3);
    }

    [Fact]
    public void MemoriesExpireOnTheGameClock()
    {
        world.Database.ReportDeed("Protect", member);
        world.Advance(11f);
        world.Database.UpdateEmotionalState(member);
        Assert.Empty(member.ShortTermMemory);
        Assert.Single(member.LongTermMemory);

        world.Advance(90f);
        // At 101 s the long-term memory is over as well. Writing clears it, hence the count of 0
        // at the end, while the mood it caused remains.
        Assert.Equal("0,0.3,0.3,0.2,0.1,0,", world.Database.WriteMemberText(member));
        Assert.Empty(member.LongTermMemory);
    }

    [Fact]
    public void MoodStaysWithinItsRange()
    {
        // Unclamped, twenty reports would bring even dominance, the slowest at 0.1 a time, to 2.
        for (int i = 0; i < 20; i++) world.Database.ReportDeed("Protect", member);
        Assert.Equal([1f, 1f, 1f, 1f], new[] { member.Happiness, member.Pleasure, member.Arousal, member.Dominance });
    }

    [Fact]
    public void UndefinedDeedIsLoggedAndChangesNothing()
    {
        world.Database.ReportDeed("Dance", member);
        Assert.Empty(member.LongTermMemory);
        Assert.Equal(0f, member.Pleasure);
        Assert.Contains("Unknown deed Dance", world.Scene.Log.Lines);
    }
}
