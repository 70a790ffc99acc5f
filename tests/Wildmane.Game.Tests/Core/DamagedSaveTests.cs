namespace Wildmane.Game.Tests.Core;

/// <summary>One value that cannot be read counts as missing and never costs the values that can.</summary>
public sealed class DamagedSaveTests
{
    private static SavedHerd PlayedHerd() =>
        SavedHerd.InSlot(0, 0)
            .Roster(3, 1, 2, 0, 4, 5, 6, 7, 8, 9)
            .Member(3, level: 12, experience: 40, joinDate: "02/03/2001 12:00:00")
            .Member(0, level: 9)
            .Mate(2);

    private static void Damage(SavedHerd herd, string key, bool lost)
    {
        // A value of the wrong kind stays in the store; a row the save file cannot decode is not loaded at all.
        if (lost) herd.Store.DeleteKey(key);
        else herd.SetText(key, "abc");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedLevelKeepsTheAnimalsOtherValues(bool lost)
    {
        var herd = PlayedHerd();
        herd.Store.SetFloat("003WolfPitch", 1.05f);
        herd.Store.SetFloat("003EarSize", 1.07f);
        Damage(herd, "003WolfLevel", lost);

        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        Assert.Equal(3, m.curPackIndex);
        Assert.Equal(1, m.curLevel);
        Assert.Equal(40, m.curExperience);
        Assert.Equal(1.05f, world.Store.GetFloat("003WolfPitch"));
        Assert.Equal(1.07f, world.Store.GetFloat("003EarSize"));
        Assert.Equal("02/03/2001 12:00:00", world.Store.GetString("003JoinDate"));
        Assert.Equal(lost ? 0 : 1, world.Log.Lines.Count(l => l.Contains("003WolfLevel", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ADamagedRosterEntryIsRepairedFromTheEntriesThatRead(int naturalSlot, bool lost)
    {
        var herd = PlayedHerd();
        string key = $"00{naturalSlot}WolfPackIndex";
        Damage(herd, key, lost);

        var m = WorldHost.Started(herd.Store).Manager;
        Assert.Equal([3, 1, 2, 0, 4, 5, 6, 7, 8, 9], m.packIndexOrganization);
        Assert.Equal(12, m.curLevel);
        Assert.True(m.HasMate(2));
        Assert.Equal(m.packIndexOrganization[naturalSlot], herd.Store.GetInt(key));
    }

    [Fact]
    public void ADamagedRosterEntryKeepsTheFoundersPersonality()
    {
        var first = WorldHost.Started();
        // The relationship texts are saved every 2 s.
        first.RunSeconds(2.5f);
        var relations = first.Manager.myRelationManager;
        float[] traits = [.. Enumerable.Range(0, 5).Select(t => relations.GetPersonalityTrait(0, t))];
        // As the save file leaves out a row it cannot decode.
        first.Store.DeleteKey("000WolfPackIndex");

        var again = WorldHost.Started(first.Store, seed: 7).Manager.myRelationManager;
        // The saved text keeps a few decimals; a fresh draw would differ in whole units.
        for (int t = 0; t < traits.Length; t++) Assert.Equal(traits[t], again.GetPersonalityTrait(0, t), 0.01f);
    }

    [Fact]
    public void DamagedNumbersReadAsTheirDefaultsAndDamagedSizesAreNotApplied()
    {
        var herd = PlayedHerd().SetText("003Stat_1_EffectIncreaseAmount", "x").SetText("003HeightSize", "x").SetText("003WolfFollowIndex", "x");
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        Assert.Equal(0, m.stat_1_EffectIncreaseAmount[3]);
        Assert.Equal(SimManager.EmptyFollowPlace, m.mateFollowingIDs[3]);
        Assert.NotEqual(0f, m.Player.heightMultiplier);
        Assert.Single(world.Log.Lines, l => l.Contains("003Stat_1_EffectIncreaseAmount", StringComparison.Ordinal));
    }
}
