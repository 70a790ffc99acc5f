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
}
