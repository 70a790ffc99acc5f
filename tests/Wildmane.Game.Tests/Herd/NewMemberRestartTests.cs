namespace Wildmane.Game.Tests.Herd;

/// <summary>A member who joins by a bond or a birth keeps its personality and bonds through a restart right after.</summary>
public sealed class NewMemberRestartTests
{
    public static TheoryData<string> Joinings => ["bond", "birth"];

    [Theory]
    [MemberData(nameof(Joinings))]
    public void ARestartRightAfterAJoiningBringsBackThePersonalityAndBondsItWasGiven(string joining)
    {
        var (world, p) = Join(joining);
        var before = Relations(world.Manager, p);

        var after = Relations(WorldHost.Started(world.Store).Manager, p);

        Assert.Equal(before, after);
        Assert.True(before[1] >= 40f, $"the new member's courage was {before[1]}");
    }

    /// <summary>The world just after the joining, before the two-second save of the relationships came round.</summary>
    private static (WorldHost World, int PackId) Join(string joining)
    {
        if (joining == "bond")
        {
            var bond = BondWorld.WithHerd(10);
            bond.World.RunSeconds(1f);
            bond.Bond();
            return (bond.World, bond.Manager.packIndexOrganization[1]);
        }

        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        herd.Manager.HatchEgg(BreedingHerd.FreeSlot + 1);
        herd.World.RunSeconds(2.1f);
        return (herd.World, herd.Manager.packIndexOrganization[BreedingHerd.FreeSlot + 1]);
    }

    /// <summary>
    /// The member's five personality traits, then its affinity and trust toward the played animal and back, to the
    /// saved text's precision.
    /// </summary>
    private static float[] Relations(SimManager m, int p)
    {
        var db = m.myRelationManager;
        var values = Enumerable.Range(0, 5).Select(t => db.GetPersonalityTrait(p, t)).ToList();
        foreach (int trait in (int[])[SimManager.AffinityTrait, SimManager.TrustTrait])
        {
            values.Add(db.GetRelationshipTrait(p, 0, trait));
            values.Add(db.GetRelationshipTrait(0, p, trait));
        }

        return [.. values.Select(v => MathF.Round(v, 3))];
    }
}
