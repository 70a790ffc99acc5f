using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Core;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A started world in slot 0, kind 0, and a wild horse standing near the played animal, offered for bonding.</summary>
internal sealed class BondWorld
{
    public const int WildHorse = 0;

    private BondWorld(WildWorld wild)
    {
        Wild = wild;
        Horse = PlaceHorse();
    }

    public WildWorld Wild { get; }
    public WorldHost World => Wild.World;
    public SimManager Manager => Wild.Manager;
    public SaveKeys Keys => Manager.Keys;
    public EnemyBehaviorController Horse { get; private set; }

    /// <summary>A herd whose founder is at the given level, with saved mates in the given slots (all pack IDs in natural order).</summary>
    public static BondWorld WithHerd(int level = 10, params int[] mateSlots) => From(Herd(level, mateSlots));

    public static BondWorld From(SavedHerd herd) => new(WildWorld.Started(herd.Store));

    public static SavedHerd Herd(int level, params int[] mateSlots)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level);
        foreach (int slot in mateSlots) herd.Member(slot + 1, level: 5).Mate(slot);
        return herd;
    }

    /// <summary>The played animal taps the horse's offer button.</summary>
    public void Offer()
    {
        Manager.SetCurrentBondTarget(Horse.gameObject);
        Manager.InteractWithEnemy();
    }

    /// <summary>The offer and the game of the given kind.</summary>
    public void OfferGame(EnemyBondScript.BondType game)
    {
        Offer();
        Manager.curBondTypeIndex = (int)game;
        Manager.StartBondMission();
    }

    /// <summary>Offered, then bonded at once, as after a won game.</summary>
    public void Bond()
    {
        Offer();
        Manager.BondWithCurrentEnemy();
    }

    /// <summary>Another wild horse for a further bond.</summary>
    public EnemyBehaviorController NextHorse() => Horse = PlaceHorse();

    public bool Shown(GameObject? panel) => panel is not null && panel.activeSelf;

    public string Said => Manager.enemyInteract_DescriptionLabel!.text;

    private EnemyBehaviorController PlaceHorse() => Wild.Place(WildHorse, 6f, 180f);
}
