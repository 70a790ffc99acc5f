namespace Wildmane.Game.Tests.Herd;

/// <summary>A member that joins in play (a bond, a birth) shows on the herd screens the weight a restart gives it.</summary>
public sealed class NewMemberWeightTests
{
    [Fact]
    public void ABondedMemberWeighsAtOnceWhatARestartMakesIt()
    {
        var bond = BondWorld.WithHerd(10);
        bond.Bond();
        int p = bond.Manager.packIndexOrganization[1];
        int weight = bond.Manager.GetAnimalWeight(p);

        Assert.Equal(WorldHost.Started(bond.World.Store).Manager.GetAnimalWeight(p), weight);
        Assert.True(weight > 1, $"weighs {weight}");
    }

    [Fact]
    public void AFoalWeighsAtBirthWhatARestartMakesIt()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var m = herd.Manager;
        int p = m.packIndexOrganization[BreedingHerd.FreeSlot + 1];
        m.HatchEgg(BreedingHerd.FreeSlot + 1);
        herd.World.RunSeconds(2.1f);
        int weight = m.GetAnimalWeight(p);

        Assert.Equal(WorldHost.Started(herd.Store).Manager.GetAnimalWeight(p), weight);
        Assert.True(weight > 1, $"weighs {weight}");
    }
}
