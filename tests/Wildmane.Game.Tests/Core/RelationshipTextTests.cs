namespace Wildmane.Game.Tests.Core;

/// <summary>The relationship texts: written every 2 s from 2 s after the start, read once at the start.</summary>
public sealed class RelationshipTextTests
{
    [Fact]
    public void TextsAreWrittenTwoSecondsAfterTheStartAndEveryTwoSeconds()
    {
        var world = new WorldHost();
        world.RunSeconds(1.9f);
        Assert.False(world.Store.HasKey("0FactionData"));
        world.RunSeconds(0.2f);
        Assert.True(world.Store.HasKey("0FactionData"));
        Assert.True(world.Store.HasKey("0MemberData0"));

        world.Store.SetString("0FactionData", "stale");
        world.RunSeconds(2f);
        Assert.NotEqual("stale", world.Store.GetString("0FactionData"));
    }

    [Fact]
    public void TraitsSurviveARestart()
    {
        var world = WorldHost.Started();
        world.Manager.myRelationManager.SetRelationshipTrait(0, 3, 1, 42.5f);
        world.RunSeconds(2.1f);
        var again = WorldHost.Started(world.Store);
        Assert.Equal(42.5f, again.Manager.myRelationManager.GetRelationshipTrait(0, 3, 1));
    }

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
        m.ChangeRelationshipTraits(member, member, 1f, 2f, 3f);
        Assert.Equal(2f, other.GetRelationshipTrait(0, 0, 0));
        Assert.Equal(4f, other.GetRelationshipTrait(0, 0, 1));
        Assert.Equal(6f, other.GetRelationshipTrait(0, 0, 2));
    }
}
