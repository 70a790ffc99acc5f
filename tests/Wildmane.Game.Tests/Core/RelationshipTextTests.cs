/*
 * Checks when the faction text and the member text reach the store, and that a text is left alone
 * while nothing in it changed. Most tests run the world just past a save, change a trait or report
 * a deed, run 2 s more and compare the stored text with what WriteText or WriteMemberText gives.
 * Timing carries the tests: the first run of 2.1 s passes the first save, and each further 2 s
 * holds one more. The last tests cover reading the texts back, damaged texts and two-way trait
 * changes.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>The relationship texts: written 2 s after the start and then every 2 s that they changed, read once at the start.</summary>
public sealed class RelationshipTextTests
{
    /// <summary>
    /// No save produces this text, so finding it again proves that the key was not written.
    /// </summary>
    private const string Stale = "stale";

    [Fact]
    public void TextsAreWrittenTwoSecondsAfterTheStart()
    {
        // The host is built without Started so that the clock is counted from the very beginning:
        // nothing is stored at 1.9 s, and both texts are there at 2.1 s.
        var world = new WorldHost();
        world.RunSeconds(1.9f);
        Assert.False(world.Store.HasKey("0FactionData"));
        world.RunSeconds(0.2f);
        Assert.Equal(world.Manager.myRelationManager.WriteText(), world.Store.GetString("0FactionData"));
        Assert.Equal(world.Manager.myRelationManager.WriteMemberText(world.Manager.playerRelationMemberScript), world.Store.GetString("0MemberData0"));
    }

    /// <summary>A marker put in the store shows which texts the next save wrote again.</summary>
    [Fact]
    public void OnlyAChangedTextIsWrittenAgain()
    {
        var world = WorldHost.Started();
        world.RunSeconds(2.1f);
        // The marks go in after the first save, which would otherwise overwrite them and hide
        // whether the second save wrote anything.
        MarkStale(world);
        world.RunSeconds(2f);
        Assert.Equal(Stale, world.Store.GetString("0FactionData"));
        Assert.Equal(Stale, world.Store.GetString("0MemberData0"));

        // A trait change touches the faction table alone, so the next save replaces that text and
        // leaves the member's marker in place. The two texts are tracked separately.
        world.Manager.myRelationManager.AddRelationshipTrait(0, 3, 1, 2.5f);
        world.RunSeconds(2f);
        Assert.Equal(world.Manager.myRelationManager.WriteText(), world.Store.GetString("0FactionData"));
        Assert.Equal(Stale, world.Store.GetString("0MemberData0"));
    }

    [Fact]
    public void AMemberThatRemembersADeedIsWrittenEverySaveAsItsTimesRunDown()
    {
        var world = WorldHost.Started();
        var relations = world.Manager.myRelationManager;
        // A remembered deed carries times that run down, so the member text differs from one save
        // to the next without any further call.
        relations.ReportDeed(SimManager.ProtectDeed, world.Manager.playerRelationMemberScript);
        world.RunSeconds(2.1f);
        string first = world.Store.GetString("0MemberData0");
        world.RunSeconds(2f);
        Assert.NotEqual(first, world.Store.GetString("0MemberData0"));
    }

    /// <summary>A change undone before the save leaves the table reading as stored: the stored text stays, not a copy of it.</summary>
    [Fact]
    public void ATableThatReadsAsStoredKeepsItsStoredText()
    {
        var world = WorldHost.Started();
        var relations = world.Manager.myRelationManager;
        // The value 4 is stored by the first save. It then goes to 5 and back to 4 between two
        // saves, so the table was touched but reads the same.
        relations.SetRelationshipTrait(0, 3, 1, 4f);
        world.RunSeconds(2.1f);
        string stored = world.Store.GetString("0FactionData");
        relations.SetRelationshipTrait(0, 3, 1, 5f);
        relations.SetRelationshipTrait(0, 3, 1, 4f);
        world.RunSeconds(2f);
        // Same compares references: a newly built string with equal content would fail here.
        Assert.Same(stored, world.Store.GetString("0FactionData"));
    }

    /// <summary>After a kill and a trait change, every relation key holds just what a full write gives.</summary>
    [Fact]
    public void EverySavedTextIsTheFullTextAfterAKill()
    {
        var world = WorldHost.Started();
        var manager = world.Manager;
        world.RunSeconds(2.1f);
        manager.myRelationManager.ReportDeed(SimManager.ProtectDeed, manager.playerRelationMemberScript);
        manager.myRelationManager.AddRelationshipTrait(0, 3, 1, 2.5f);
        world.RunSeconds(2f);
        // Saving by hand right before the comparison leaves no step between them. The deed's times
        // run down while the world runs, so a text from an earlier save could already differ from
        // a fresh one.
        manager.SaveFactionData();
        Assert.Equal(manager.myRelationManager.WriteText(), world.Store.GetString("0FactionData"));
        Assert.Equal(manager.myRelationManager.WriteMemberText(manager.playerRelationMemberScript), world.Store.GetString("0MemberData0"));
    }

    /// <summary>
    /// No trait changes between the two saves; only the slot index moves from 0 to 3. The texts
    /// must still be written, because being unchanged under slot 0's keys says nothing about slot
    /// 3's.
    /// </summary>
    [Fact]
    public void AnotherSlotGetsEveryTextWrittenUnderItsOwnKeys()
    {
        var world = WorldHost.Started();
        world.RunSeconds(2.1f);
        world.Manager.savedGameIndex = 3;
        world.RunSeconds(2f);
        Assert.Equal(world.Store.GetString("0FactionData"), world.Store.GetString("3FactionData"));
        Assert.Equal(world.Store.GetString("0MemberData0"), world.Store.GetString("3MemberData0"));
    }

    [Fact]
    public void ChoosingAnotherSlotNeverWritesThisSlotsTextsUnderItsKeys()
    {
        var world = WorldHost.Started();
        while (!world.Store.HasKey("0FactionData")) world.RunSteps(1);
        // The slot is chosen in the frame before the next 2 s save; the world starts again only at that frame's end.
        world.RunSteps(99);
        // Saves are numbered from 1 and slots from 0, so LoadSave3 chooses slot 2, whose keys
        // begin with "2".
        world.Manager.LoadSave3();

        // Two steps carry the world past the moment the save was due, which is where the old
        // world's texts could have landed under the new slot's keys.
        world.RunSteps(2);

        Assert.False(world.Store.HasKey("2FactionData"));
    }

    /// <summary>
    /// Overwrites both texts of slot 0 with the marker. Call it only after the first save, or that
    /// save replaces the marks.
    /// </summary>
    private static void MarkStale(WorldHost world)
    {
        world.Store.SetString("0FactionData", Stale);
        world.Store.SetString("0MemberData0", Stale);
    }

    [Fact]
    public void TraitsSurviveARestart()
    {
        var world = WorldHost.Started();
        world.Manager.myRelationManager.SetRelationshipTrait(0, 3, 1, 42.5f);
        // Traits reach the store only with a save, so the world has to run past 2 s before a
        // second world is started from the same store.
        world.RunSeconds(2.1f);
        var again = WorldHost.Started(world.Store);
        Assert.Equal(42.5f, again.Manager.myRelationManager.GetRelationshipTrait(0, 3, 1));
    }

    /// <summary>
    /// The cases are an empty text, text without numbers, a row that breaks off early and a number
    /// too large for an int. Each goes into the faction, member and tint keys alike, and the start
    /// must still reach its end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage,,,")]
    [InlineData("3,0,Horse,1,2")]
    [InlineData("9999999999999,x,%QUOTE%")]
    public void DamagedTextsNeverStopTheStart(string text)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetString("0FactionData", text);
        store.SetString("0MemberData0", text);
        store.SetString("000WolfTint", text);
        var world = WorldHost.Started(store);
        Assert.True(world.Manager.hasDoneLateStart);
    }

    [Fact]
    public void ChangesGoBothWays()
    {
        var m = WorldHost.Started().Manager;
        var member = m.playerRelationMemberScript;
        var other = m.myRelationManager;
        // The same member stands on both sides, so both directions land on one row and 1, 2, 3
        // come out as 2, 4, 6. A change applied one way would give half of that.
        m.ChangeRelationshipTraits(member, member, 1f, 2f, 3f);
        Assert.Equal(2f, other.GetRelationshipTrait(0, 0, 0));
        Assert.Equal(4f, other.GetRelationshipTrait(0, 0, 1));
        Assert.Equal(6f, other.GetRelationshipTrait(0, 0, 2));
    }
}
