/*
 * Starts a world on an empty store and checks what the first start creates: the roster, the drawn
 * body values, the join date, the personality, the name and the needs. Values are read both from
 * the manager and from the store, since a fresh herd has to be saved as well as played. Keys begin
 * with the slot, then the kind, then the member or roster place, so 000 is the founder here. The
 * last tests start again from a store that already holds values.
 */
using System.Globalization;
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.Core;

/// <summary>A device that never played: slot 0, kind 0, a fresh herd written to the store.</summary>
public sealed class FreshStartTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own first start and
    /// none sees another's changes.
    /// </summary>
    private readonly WorldHost world = WorldHost.Started();

    [Fact]
    public void PlaysSlotZeroKindZero()
    {
        Assert.Equal(0, world.Manager.savedGameIndex);
        Assert.Equal(0, world.Manager.curAnimalIndex);
        Assert.Equal(0, world.Manager.curPackIndex);
        Assert.True(world.Manager.hasDoneLateStart);
        Assert.True(world.Manager.spawningComplete);
    }

    [Fact]
    public void WritesTheFreshRosterAndLevel()
    {
        // Here the third digit is the place in the roster, and a fresh roster holds at each place
        // the pack ID of the same number.
        for (int n = 0; n < 10; n++) Assert.Equal(n, world.Store.GetInt($"00{n}WolfPackIndex"));
        Assert.Equal(1, world.Store.GetInt("000WolfLevel"));
        Assert.Equal(1, world.Manager.curLevel);
        Assert.Equal(1000, world.Manager.experienceToNextLevel);
    }

    [Theory]
    [InlineData("WolfPitch", 0.9f, 1.1f)]
    [InlineData("EarSize", 0.9f, 1.1f)]
    [InlineData("TailSize", 0.9f, 1.1f)]
    [InlineData("HeadSize", 0.9f, 1.1f)]
    [InlineData("SnoutSize", 0.9f, 1.1f)]
    [InlineData("PawSize", 0.9f, 1.1f)]
    [InlineData("HeightSize", 1.0f, 1.2f)]
    public void DrawsEachBodyValueOnceWithinItsRange(string word, float min, float max)
    {
        string key = "000" + word;
        // Checked first so that a value that was never saved is told apart from one drawn out of
        // range.
        Assert.True(world.Store.HasKey(key));
        float value = world.Store.GetFloat(key);
        Assert.InRange(value, min, max);
    }

    [Fact]
    public void JoinDateIsTheClockDateInTheInvariantForm()
    {
        string joined = world.Store.GetString("000JoinDate");
        // Only this exact form with two-digit fields parses; the text itself is passed along so
        // that a failure shows it.
        Assert.True(DateTime.TryParseExact(joined, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _), joined);
    }

    [Fact]
    public void FounderIsWhollyLoyalWithTheRestDrawn()
    {
        var relations = world.Manager.myRelationManager;
        Assert.Equal(100f, relations.GetPersonalityTrait(0, 0));
        // Trait 0 is the fixed loyalty; the four others are drawn, and only their range can be
        // tested.
        for (int trait = 1; trait < 5; trait++) Assert.InRange(relations.GetPersonalityTrait(0, trait), 40f, 90f);
    }

    [Fact]
    public void ShowsTheInstructionsOnceAndNamesTheFounder()
    {
        Assert.True(world.Manager.instructionMode);
        // This key carries the slot but no kind, so it covers the whole saved game.
        Assert.Equal(1, world.Store.GetInt("0SeenInstructions"));
        string name = world.Manager.GetPlayerName();
        Assert.Contains(name, world.Manager.randomNameList);
        Assert.Equal(name, world.Store.GetString("000AnimalName"));
        // The founder's name is saved twice, for the animal and as the name of the saved game.
        Assert.Equal(name, world.Store.GetString("0SavedGameName"));
    }

    [Fact]
    public void StandsAtTheSpawnPointWithStartingNeeds()
    {
        var m = world.Manager;
        Assert.Equal(m.playerSpawnPoint.Position.X, m.curPlayer.transform.Position.X, 3);
        Assert.Equal(m.playerSpawnPoint.Position.Z, m.curPlayer.transform.Position.Z, 3);
        Assert.False(m.denIsDiscovered);
        Assert.Equal(m.maxHealth, m.curHealth);
        Assert.Equal(1f, m.energyAmount);
        Assert.Equal(1f, m.oxygenAmount);
        Assert.Equal(1f, m.warmthAmount);
    }

    [Fact]
    public void NeedsStartDrainingTenSecondsAfterSetUp()
    {
        Assert.False(world.Manager.loseHunger);
        Assert.False(world.Manager.loseThirst);
        world.RunSeconds(9.8f);
        Assert.False(world.Manager.loseHunger);
        // 9.8 s and 0.4 s make 10.2 s, so the two checks close in on the ten-second mark from both
        // sides.
        world.RunSeconds(0.4f);
        Assert.True(world.Manager.loseHunger);
        Assert.True(world.Manager.loseThirst);
        Assert.True(world.Manager.hungerAmount < 0.5f);
    }

    [Fact]
    public void ASecondStartKeepsTheSameHerd()
    {
        float pitch = world.Store.GetFloat("000WolfPitch");
        // With another seed a new draw would give another pitch, so an equal value shows that the
        // saved one was kept.
        var again = WorldHost.Started(world.Store, seed: 99);
        Assert.Equal(pitch, again.Store.GetFloat("000WolfPitch"));
        Assert.False(again.Manager.instructionMode);
        // Not customised yet, so the founder is renamed at every start.
        Assert.Contains(again.Manager.GetPlayerName(), again.Manager.randomNameList);
    }

    [Fact]
    public void ACustomisedKindKeepsItsName()
    {
        var store = new MemoryPreferenceStore();
        // The flag is kept per slot and kind, with no member digit, and must be in the store
        // before the start, when the name is chosen.
        store.SetInt("00CustomizedWolf", 1);
        store.SetString("000AnimalName", "Starlight");
        var started = WorldHost.Started(store);
        Assert.Equal("Starlight", started.Manager.GetPlayerName());
    }
}
