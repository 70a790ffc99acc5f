using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Core;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Herd;

/// <summary>
/// A started world with wild animals in their pools and five mates: slots 0, 1 and 4 in the travel herd,
/// slot 2 a foal and slot 3 kept back; every one of level 5.
/// </summary>
internal sealed class FoalHerd
{
    public const int Foal = 2;
    public const int KeptBack = 3;

    public FoalHerd()
    {
        var herd = SavedHerd.InSlot(slot: 1, kind: 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        for (int packId = 1; packId <= 5; packId++) herd.Member(packId, level: 5).Mate(packId - 1);
        herd.Follower(0, 1).Follower(1, 2).Follower(2, 5);
        Wild = WildWorld.Started(herd.Store);
        Mate(Foal).SetMateDetails(0, null, null, 0, null, null, ageIndex: 2, gender: 0, mateLevel: 5);
    }

    public WildWorld Wild { get; }
    public WorldHost World => Wild.World;
    public SimManager Manager => World.Manager;

    public MateBehaviorController Mate(int slot) => Manager.MateAt(slot)!;

    /// <summary>The member the player tapped, as the touch handling records it.</summary>
    public void Tap(Component member) => Manager.touchTarget = member.transform;
}
