/*
 * Puts one key at a time into the store of a started world, calls ResetData and looks whether the
 * key is still there. The rows fix the boundary of a reset in both directions, so a newly saved
 * value needs a row here that says on which side it falls.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>A reset of the herd (slot 1, kind 0) deletes exactly the herd's members, roster and counters, and keeps the rest.</summary>
public sealed class ResetDataTests
{
    /// <summary>
    /// A key starts with the slot (1) and the kind (0); a third digit, where there is one, is a
    /// pack id or a place, and a digit at the end is an index. "113WolfLevel" therefore belongs to
    /// kind 1 and stays, while "103AvailableStatPoints" belongs to this herd and goes.
    /// </summary>
    [Theory]
    [InlineData("10AnimalsKilled", true)]
    [InlineData("10CustomizedWolf", true)]
    [InlineData("10DenPrey", true)]
    [InlineData("10PounceCount", true)]
    [InlineData("10TotalTreatsFed", true)]
    [InlineData("10CurrentDen", true)]
    [InlineData("100AnimalName", true)]
    [InlineData("109Skill_3_Level", true)]
    [InlineData("103AvailableSkillPoints", true)]
    [InlineData("103AvailableStatPoints", true)]
    [InlineData("104Stat_4_EffectIncreaseAmount", true)]
    [InlineData("105WolfColor", true)]
    [InlineData("105WolfPitch", true)]
    [InlineData("105WolfTint", true)]
    [InlineData("106FeatherTint", true)]
    [InlineData("106HasFeathers", true)]
    [InlineData("107WolfGender", true)]
    [InlineData("107WolfAge", true)]
    [InlineData("108WolfExperience", true)]
    [InlineData("108WolfLevel", true)]
    [InlineData("102StartingAge", true)]
    [InlineData("102JoinDate", true)]
    [InlineData("109WolfPackIndex", true)]
    [InlineData("10HasMate8", true)]
    [InlineData("10TreatCount2", true)]
    // Kept: the travel places, manes, body sizes, eggs, known dens, the other kinds, the slot's own keys.
    [InlineData("102WolfFollowIndex", false)]
    [InlineData("103WolfManeColor", false)]
    [InlineData("104EarSize", false)]
    [InlineData("104HeightSize", false)]
    [InlineData("10HasEgg3", false)]
    [InlineData("10EggSpotIndex3", false)]
    [InlineData("10EggTimer3", false)]
    [InlineData("10DensDiscovered2", false)]
    [InlineData("113WolfLevel", false)]
    [InlineData("11HasMate0", false)]
    [InlineData("1FactionData", false)]
    [InlineData("1ToolTip_ShowMapPanel", false)]
    [InlineData("1AnimalIndex", false)]
    public void AResetDeletesTheHerdAndKeepsTheRest(string key, bool deleted)
    {
        var world = WorldHost.Started(SavedHerd.InSlot(1, 0).Member(0, level: 4).Store);
        // The key is written after the start, so it surely exists before the reset. Without this,
        // a key that was never there would pass as deleted.
        world.Store.SetInt(key, 1);
        world.Manager.ResetData();
        Assert.Equal(!deleted, world.Store.HasKey(key));
    }
}
