using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>
/// A started herd in slot 1, kind 0: the level-20 founder (pack 0) and three grown mates, packs 1-3 in mate
/// slots 0-2 (pack 2 a mare); packs 1 and 2 follow in places 0 and 2; mate slot 3 is open.
/// </summary>
internal sealed class TravelHerdWorld
{
    public TravelHerdWorld()
    {
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 20)
            .Member(1, level: 6)
            .Member(2, level: 7, gender: 1)
            .Member(3, level: 8)
            .Mate(0).Mate(1).Mate(2)
            .Follower(0, 1)
            .Follower(2, 2);
        foreach (var (packId, name) in (IEnumerable<(int, string)>)[(1, "Birch"), (2, "Clover"), (3, "Dune")])
        {
            herd.SetText(herd.Keys.OfMember(packId, "AnimalName"), name);
        }

        World = WorldHost.Started(herd.Store);
    }

    public WorldHost World { get; }
    public SimManager M => World.Manager;
    public GUIManager Gui => World.Scene.FindAll<GUIManager>().Single();
    public Engine.Storage.MemoryPreferenceStore Store => World.Store;

    public string PlaceKey(int place) => World.Keys.OfPlace(place, "WolfFollowIndex");

    /// <summary>The leader's affinity toward a member.</summary>
    public void Affinity(int packId, float value) => M.myRelationManager.SetRelationshipTrait(0, packId, SimManager.AffinityTrait, value);

    /// <summary>Opens the menu's herd page on one of its tabs.</summary>
    public void OpenHerdTab(Action tab)
    {
        M.ShowWolfpackPanel();
        tab();
    }
}
