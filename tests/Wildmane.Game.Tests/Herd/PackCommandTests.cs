/*
 * Checks the two commands a player can give on a tapped wild animal, and who may give them. Tapped
 * sets up the shared start: a herd, a horse and the manager's touchTarget, which both commands
 * read. SurroundTouchTarget places the ring spots and hands each chosen mate a path through them,
 * while AttackTouchTarget starts the fights, drops the ring and clears the target. The last tests
 * go through a simulated touch instead of setting the target, to check when the command panel
 * opens and closes.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The herd commanded on a tapped wild animal: sent against it, or set on a ring around it.</summary>
public sealed class PackCommandTests
{
    private const int WildHorse = 0;
    /// <summary>
    /// A yaw other than zero tells angles counted from the player's facing apart from world angles:
    /// a spot directly behind is expected at 180 + 30 = 210.
    /// </summary>
    private const float PlayerYaw = 30f;

    /// <summary>Why a follower of the herd stays out of the ring.</summary>
    public enum Left { None, NotFollowing, Down, Young }

    /// <summary>The herd (followers in slots 0, 1 and 4) facing a tapped wild horse 30 units ahead.</summary>
    private static (FoalHerd Herd, EnemyBehaviorController Horse) Tapped()
    {
        var herd = new FoalHerd();
        herd.Manager.curPlayer.transform.Rotation = Angles.Yaw(PlayerYaw);
        var horse = herd.Wild.Place(WildHorse, 30f);
        herd.Tap(horse);
        return (herd, horse);
    }

    private static void Leave(FoalHerd herd, int slot, Left why)
    {
        var m = herd.Manager;
        // Down goes through MateKilled so that the manager's own state follows, while the other
        // two reasons set just the one value. Level 4 is too low for the ring, and None changes
        // nothing.
        switch (why)
        {
            case Left.NotFollowing: herd.Mate(slot).isFollowing = false; break;
            case Left.Down: m.MateKilled(slot); break;
            case Left.Young: m.mateCurrentLevel[slot] = 4; break;
        }
    }

    /// <summary>
    /// The centre takes on the spot's height before the subtraction, so a slope under the ring does
    /// not affect the angle.
    /// </summary>
    private static float AngleAround(Vector3 centre, Vector3 spot) => Angles.YawOf(spot - centre with { Y = spot.Y });

    /// <summary>
    /// Spots lie 360 / n apart and balance around the point behind: one mate gets 180, two get 90
    /// and 270, and three get 180, 300 and 420, which is 60. A mate left out closes the ring up
    /// instead of leaving a gap.
    /// </summary>
    [Theory]
    [InlineData(Left.None, new int[0], new[] { 0, 1, 4 }, new[] { 180f, 300f, 60f })]
    [InlineData(Left.NotFollowing, new[] { 4 }, new[] { 0, 1 }, new[] { 90f, 270f })]
    [InlineData(Left.NotFollowing, new[] { 1, 4 }, new[] { 0 }, new[] { 180f })]
    [InlineData(Left.Down, new[] { 1 }, new[] { 0, 4 }, new[] { 90f, 270f })]
    [InlineData(Left.Young, new[] { 0 }, new[] { 1, 4 }, new[] { 90f, 270f })]
    public void TheGrownStandingFollowersTakeSpotsEvenlyRoundTheAnimalFromBehindItAsThePlayerFaces(Left why, int[] left, int[] ring, float[] angles)
    {
        var (herd, horse) = Tapped();
        foreach (int slot in left) Leave(herd, slot, why);
        var m = herd.Manager;

        m.SurroundTouchTarget();

        Assert.True(m.surroundHolder!.activeSelf);
        var centre = horse.transform.Position;
        for (int k = 0; k < ring.Length; k++)
        {
            var spot = m.surroundSpotTransforms[k].Position;
            Assert.Equal(SimManager.SurroundRadius, HerdWorld.Flat(spot, centre), 2);
            // Compared as a wrapped difference, since 330 and -30 are the same direction.
            Assert.Equal(0f, Angles.DeltaAngle(angles[k] + PlayerYaw, AngleAround(centre, spot)), 1);
            // Mate k walks through the spots of the mates before it to its own.
            var follow = herd.Mate(ring[k]).myFollowBehavior!;
            Assert.True(follow.isSurrounding);
            // The third mate, with k = 2, gets the first three spots in order, its own being the
            // last.
            Assert.Equal(m.surroundSpotTransforms[..(k + 1)], follow.allSurroundPoints);
            Assert.Same(horse.transform, follow.surroundTarget);
        }

        for (int s = 0; s < SimManager.MateSlotCount; s++)
        {
            // IndexOf gives -1 for a slot outside the ring. Empty slots are passed over, and a
            // mate found in any other must not have been sent.
            if (Array.IndexOf(ring, s) < 0 && m.MateAt(s) is { } other) Assert.False(other.myFollowBehavior!.isSurrounding);
        }
    }

    [Fact]
    public void ASpotLiesOnTheGroundBelowItAndAtTheAnimalsHeightWhereThereIsNone()
    {
        var (herd, horse) = Tapped();
        var m = herd.Manager;
        var centre = horse.transform.Position;
        var onMap = m.SurroundSpot(centre, 0f);
        // An independent ray from far above, with the manager's own mask, gives the ground height
        // to compare with.
        Assert.True(PhysicsWorld.Of(herd.World.Scene).Raycast(onMap with { Y = 1000f }, -Vector3.UnitY, out var ground, 2000f, m.newMask));
        Assert.Equal(ground.point.Y, onMap.Y, 2);
        // Far outside the map there is no ground to hit. The added 7 makes the height differ from
        // the horse's, which shows that the fallback is the centre passed in.
        var offMap = new Vector3(1e5f, centre.Y + 7f, 1e5f);
        Assert.Equal(offMap.Y, m.SurroundSpot(offMap, 0f).Y);
    }

    [Fact]
    public void WithoutATouchTargetTheSurroundDoesNothing()
    {
        var (herd, _) = Tapped();
        var m = herd.Manager;
        m.touchTarget = null;

        m.SurroundTouchTarget();

        Assert.False(m.surroundHolder!.activeSelf);
        Assert.False(herd.Mate(0).myFollowBehavior!.isSurrounding);
    }

    [Fact]
    public void AttackSendsEveryStandingFollowerAgainstTheTappedAnimalAwayFromItsOwnFightAndGivesUpTheRing()
    {
        var (herd, horse) = Tapped();
        var m = herd.Manager;
        var other = herd.Wild.Place(1, -30f);
        // The mates are first given another fight and then a ring, so the attack has to replace
        // both. Slot 1 falls before the command and is left out of the checks below.
        m.PackAttack(other.gameObject, true);
        m.SurroundTouchTarget();
        m.MateKilled(1);
        m.touchActionsPanel!.SetActive(true);

        m.AttackTouchTarget();

        foreach (int slot in new[] { 0, 4 })
        {
            Assert.True(herd.Mate(slot).Fight.enabled);
            Assert.Same(horse.transform, herd.Mate(slot).Fight.targetTransform);
        }

        // The kept-back mate does not follow, so the command passes it by.
        Assert.False(herd.Mate(FoalHerd.KeptBack).Fight.enabled);
        Assert.False(m.surroundHolder!.activeSelf);
        Assert.False(m.touchActionsPanel.activeSelf);
        Assert.Null(m.touchTarget);

        m.StopPackAttack();
        Assert.False(herd.Mate(0).Fight.enabled || herd.Mate(4).Fight.enabled);
    }

    public enum Command { Attack, Surround }

    [Theory]
    [InlineData(Command.Attack)]
    [InlineData(Command.Surround)]
    public void AYoungPlayedAnimalThatDidNotFoundTheHerdCommandsNothing(Command command)
    {
        var (herd, _) = Tapped();
        var m = herd.Manager;
        // Level 4 alone does not bar the command, as pack index 0 at the same level may lead; both
        // values are needed for the refusal.
        m.curPackIndex = 1;
        m.curLevel = 4;

        if (command == Command.Attack) m.AttackTouchTarget();
        else m.SurroundTouchTarget();

        Assert.False(m.surroundHolder!.activeSelf);
        for (int slot = 0; slot < SimManager.MateSlotCount; slot++)
        {
            if (m.MateAt(slot) is { } mate) Assert.False(mate.Fight.enabled || mate.myFollowBehavior!.isSurrounding);
        }
    }

    [Fact]
    public void TheSurroundingMatesReachTheRingAndStandThereWithoutTurningOnTheAnimal()
    {
        var (herd, horse) = Tapped();
        var m = herd.Manager;
        m.SurroundTouchTarget();

        herd.World.RunSeconds(20f);

        var centre = horse.transform.Position;
        foreach (int slot in new[] { 0, 1, 4 })
        {
            var mate = herd.Mate(slot);
            Assert.False(mate.Fight.enabled);
            float fromAnimal = HerdWorld.Flat(mate.transform.Position, centre);
            // A mate stops within followDistance of its spot, so it may stand that much nearer to
            // or farther from the animal, with 1 more for slack. A followDistance of 2 allows 3
            // either way.
            Assert.InRange(fromAnimal, SimManager.SurroundRadius - mate.myFollowBehavior!.followDistance - 1f, SimManager.SurroundRadius + mate.myFollowBehavior.followDistance + 1f);
        }
    }

    /// <summary>The herd stands well aside and the horse is tapped in the middle of its touch area.</summary>
    private static void TapHorse(FoalHerd herd, EnemyBehaviorController horse)
    {
        for (int slot = 0; slot < SimManager.MateSlotCount; slot++)
        {
            // Mates near the horse could take the tap meant for it, so they are moved 200 units
            // off first.
            if (herd.Manager.MateAt(slot) is { } mate) TouchPad.Pin(mate, mate.transform.Position + new Vector3(200f, 0f, 0f));
        }

        // Tapped has already set a target. It is cleared so that the one read afterwards can come
        // only from this tap.
        herd.Manager.touchTarget = null;
        herd.World.RunSteps(2);
        var area = horse.transform.FindDeep("Touch Area")!;
        var pad = new TouchPad(herd.World);
        // The collider's centre is in local space, so it is turned into a world point before being
        // mapped to the screen.
        pad.Tap(pad.On(area.TransformPoint(area.gameObject.GetComponent<CapsuleCollider>()!.center)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]  // a young played animal that did not found the herd
    public void ATapOnAWildAnimalOpensItsCommandsForAPlayedAnimalThatLeadsTheHerd(int packIndex, bool opens)
    {
        var (herd, horse) = Tapped();
        var m = herd.Manager;
        m.curPackIndex = packIndex;
        m.curLevel = 4;

        TapHorse(herd, horse);

        Assert.Equal(opens, m.touchActionsPanel!.activeSelf);
        Assert.Equal(opens ? horse.transform : null, m.touchTarget);
        // With the panel closed there is nothing left to time. An opened one must close by itself
        // within the 10.2 seconds.
        if (!opens) return;
        herd.World.RunSeconds(10.2f);
        Assert.False(m.touchActionsPanel.activeSelf);
    }

    [Fact]
    public void TappingAMemberPutsAwayTheWildAnimalsCommands()
    {
        var (herd, horse) = Tapped();
        var m = herd.Manager;
        TapHorse(herd, horse);
        Assert.True(m.touchActionsPanel!.activeSelf);

        // Choosing a member moves the target to it, and the panel for wild animals must not stay
        // open over that new target.
        m.ShowTouchActions(herd.Mate(0).transform);

        Assert.False(m.touchActionsPanel.activeSelf);
        Assert.Same(herd.Mate(0).transform, m.touchTarget);
    }
}
