/*
 * Checks how the relationship database stores traits per faction and per ordered pair, using the
 * ten factions of RelationsScene. Each test writes or reads through the database and then reads
 * back, sometimes looking into FindFaction to see which side holds the entry.
 */
namespace Wildmane.Engine.Tests.Relations;

public sealed class RelationshipTraitTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no trait written by one test is seen by
    /// another.
    /// </summary>
    private readonly RelationsScene world = new();

    [Fact]
    public void MissingRelationshipIsCreatedAtZeroWhenRead()
    {
        Assert.Equal(0f, world.Database.GetRelationshipTrait(3, 4, 1));
        // Reading 3 towards 4 stored the entry on faction 3 alone, so even a read can change the
        // database.
        Assert.Single(world.Database.FindFaction(3)!.Relationships);
        Assert.Empty(world.Database.FindFaction(4)!.Relationships);
    }

    [Fact]
    public void AddedAmountsAccumulatePastOneHundredPerDirection()
    {
        world.Database.SetRelationshipTrait(0, 1, 0, 70f);
        // 70 + 20 × 2 = 110, so nothing clamps at 100; the opposite direction keeps its own
        // values.
        for (int i = 0; i < 20; i++) world.Database.AddRelationshipTrait(0, 1, 0, 2f);
        world.Database.AddRelationshipTrait(1, 0, 2, 5f);

        Assert.Equal(110f, world.Database.GetRelationshipTrait(0, 1, 0));
        Assert.Equal(0f, world.Database.GetRelationshipTrait(1, 0, 0));
        Assert.Equal(5f, world.Database.GetRelationshipTrait(1, 0, 2));
    }

    [Fact]
    public void PersonalityTraitIsSetPerFaction()
    {
        world.Database.SetPersonalityTrait(0, 0, 100f);
        world.Database.SetPersonalityTrait(2, 4, 41.5f);

        Assert.Equal(100f, world.Database.GetPersonalityTrait(0, 0));
        Assert.Equal(41.5f, world.Database.GetPersonalityTrait(2, 4));
        Assert.Equal(0f, world.Database.GetPersonalityTrait(2, 0));
    }

    [Fact]
    public void UnknownFactionReadsZeroAndIgnoresWrites()
    {
        // The scene's ids run from 0 to 9, so 42 matches no faction.
        world.Database.SetPersonalityTrait(42, 0, 5f);
        world.Database.SetRelationshipTrait(42, 0, 0, 5f);
        world.Database.AddRelationshipTrait(42, 0, 0, 5f);

        Assert.Equal(0f, world.Database.GetPersonalityTrait(42, 0));
        Assert.Equal(0f, world.Database.GetRelationshipTrait(42, 0, 0));
        Assert.Null(world.Database.FindFaction(42));
    }
}
