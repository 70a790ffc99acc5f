using Wildmane.Engine.Relations;

namespace Wildmane.Engine.Tests.Relations;

[Collection(AllocationCollection.Name)]
public sealed class RelationsAllocationTests
{
    /// <summary>The hourly trait changes walk every pair of the herd; finding the factions and their relationships must make no garbage.</summary>
    [Fact]
    public void ChangingAndReadingKnownRelationshipsAllocatesNothing()
    {
        var db = new RelationsScene().Database;
        void ChangeEveryPair()
        {
            for (int judge = 0; judge < 10; judge++)
            {
                for (int subject = 0; subject < 10; subject++)
                {
                    db.AddRelationshipTrait(judge, subject, 1, 0.5f);
                    db.GetRelationshipTrait(judge, subject, 1);
                    db.GetPersonalityTrait(subject, 0);
                }
            }
        }

        ChangeEveryPair();
        long before = GC.GetAllocatedBytesForCurrentThread();
        ChangeEveryPair();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1f, db.GetRelationshipTrait(3, 7, 1), 3);
    }

    /// <summary>
    /// The herd's texts are saved every 2 s while its memories of a kill run down: each write costs the finished
    /// text and nothing besides (no number's own string, no growing builder).
    /// </summary>
    [Fact]
    public void WritingTheSavedTextsAllocatesOnlyTheTextsThemselves()
    {
        var world = new RelationsScene();
        var db = world.Database;
        db.DefineDeed(new DeedDefinition("Kill", 0.5f, [1f, 2f, 0f, 0f, 0.25f], 0.4f, 0.2f, -0.2f));
        for (int subject = 0; subject < 10; subject++) db.SetRelationshipTrait(0, subject, 1, 0.5f + subject);
        var member = world.NewMember(0);
        db.ReportDeed("Kill", member);
        world.Advance(3f);
        db.ReportDeed("Kill", member);
        db.WriteText();
        db.WriteMemberText(member);

        foreach (var write in new Func<string>[] { () => db.WriteText(), () => db.WriteMemberText(member) })
        {
            world.Advance(2f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            string text = write();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // A string's header, length and characters, rounded up to the word.
            Assert.True(allocated <= 32 + 2 * text.Length, $"{allocated} B for a text of {text.Length} characters");
        }
    }

    /// <summary>A table or member that still reads as its saved text hands that text back and builds no other.</summary>
    [Fact]
    public void AnUnchangedTextIsHandedBackWithoutANewString()
    {
        var world = new RelationsScene();
        var db = world.Database;
        db.SetRelationshipTrait(0, 3, 1, 0.5f);
        var member = world.NewMember(0);
        string table = db.WriteText();
        string memberText = db.WriteMemberText(member);

        long before = GC.GetAllocatedBytesForCurrentThread();
        string tableAgain = db.WriteText(table);
        string memberAgain = db.WriteMemberText(member, memberText);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(table, tableAgain);
        Assert.Same(memberText, memberAgain);
        db.SetRelationshipTrait(0, 3, 1, 0.75f);
        Assert.NotEqual(table, db.WriteText(table));
    }
}
