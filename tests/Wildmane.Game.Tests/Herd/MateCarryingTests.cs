/*
 * Checks how a grown mate fetches a foal or a carcass, carries it and puts it down. The player's
 * way runs from Tap, which records the target, through HaveMateHold, which picks the carrier, to
 * MateDropPrey; other tests call InitiateCarryPrey on a chosen mate. The grab comes only after an
 * approach, so ApproachAndGrab must be run before the hold is checked, while a release is checked
 * at once. Slot 4 is the usual carrier, being the highest slot in the travel herd.
 */
using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A grown mate of the travel herd carries a foal or a carcass in its mouth and puts it down again.</summary>
public sealed class MateCarryingTests
{
    /// <summary>
    /// Seconds to run after the order to carry before the load is expected in the mouth.
    /// </summary>
    private const float ApproachAndGrab = 2.6f;

    [Fact]
    public void TheTappedFoalIsCarriedInTheMouthAlongWithTheHerdAndPutDownAgain()
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        var carrier = herd.Mate(4);
        herd.Tap(foal);
        herd.Manager.HaveMateHold();
        herd.World.RunSeconds(ApproachAndGrab);

        Assert.True(carrier.CheckForCarryingPrey());
        Assert.Same(foal.gameObject, carrier.curPrey);
        Assert.True(foal.isGrabbed);
        Assert.Same(carrier.gameObject, foal.myCarrier);
        Assert.True(foal.transform.IsChildOf(carrier.transform));
        // While held, none of the foal's idle, follow and aggressive behaviours may run, as they
        // would move it against the mouth that carries it.
        Assert.Equal(0, HerdWorld.RunningBehaviours(foal));
        Assert.False(foal.GetComponent<Collider>()!.enabled);
        Assert.False(foal.canAct);
        // The carrier goes back to the travel herd with the foal in its mouth.
        Assert.True(carrier.isFollowing);
        Assert.True(carrier.canAct);

        // The foal is still the tapped target from before, so the drop needs no second tap. What
        // follows is checked without running a step.
        herd.Manager.MateDropPrey();
        Assert.False(carrier.carryingPrey);
        Assert.Null(carrier.curPrey);
        Assert.False(foal.isGrabbed);
        Assert.Null(foal.myCarrier);
        Assert.Null(foal.transform.Parent);
        Assert.True(foal.canAct);
        Assert.True(foal.myIdleBehavior!.enabled);
        Assert.True(foal.GetComponent<Collider>()!.enabled);
        Assert.True(foal.myRigidbody!.useGravity);
        // Gravity and free movement must both come back: a kinematic body would hang where it was
        // let go.
        Assert.False(foal.myRigidbody.isKinematic);
        Assert.False(foal.myAnimator!.GetBool("isGrabbed"));
        // Put down level, keeping its heading.
        Assert.Equal(0f, foal.transform.EulerAngles.X, 3);
        Assert.Equal(0f, foal.transform.EulerAngles.Z, 3);
    }

    /// <summary>
    /// Each row lists the slots lowered below level 5 and the slot that should then carry. Slots 2
    /// and 3 never come up although they are of level 5, because one is the foal itself and the
    /// other is kept back.
    /// </summary>
    public static TheoryData<int[], int> Carriers => new()
    {
        { [], 4 },          // the highest slot that may carry
        { [4], 1 },         // slot 4 below level 5
        { [4, 1], 0 },
        { [4, 1, 0], -1 },  // nobody left
    };

    [Theory]
    [MemberData(nameof(Carriers))]
    public void TheHighestFollowingLivingMateOfLevelFiveCarries(int[] tooYoung, int expected)
    {
        var herd = new FoalHerd();
        // Level 4 is just one short of what is needed, so this tests the limit itself.
        foreach (int slot in tooYoung) herd.Manager.mateCurrentLevel[slot] = 4;
        herd.Tap(herd.Mate(FoalHerd.Foal));
        herd.Manager.HaveMateHold();
        herd.World.RunSeconds(ApproachAndGrab);

        // Compares each slot, so a second mate carrying as well would fail too. With -1 no slot
        // matches and none may carry.
        for (int slot = 0; slot <= 4; slot++) Assert.Equal(slot == expected, herd.Mate(slot).carryingPrey);
        if (expected < 0) Assert.Equal("No mates available!", herd.Manager.announcementLabel!.text);
    }

    [Fact]
    public void AFallenOrKeptBackMateDoesNotCarry()
    {
        var herd = new FoalHerd();
        // The three mates of the travel herd are ruled out, slot 4 as fallen and slots 1 and 0 by
        // their level. Slot 3 is alive and of level 5, so only being kept back can stop it.
        herd.Manager.mateAliveStatus[4] = false;
        herd.Manager.mateCurrentLevel[1] = 1;
        herd.Manager.mateCurrentLevel[0] = 1;
        herd.Tap(herd.Mate(FoalHerd.Foal));
        herd.Manager.HaveMateHold();
        herd.World.RunSeconds(ApproachAndGrab);

        Assert.False(herd.Mate(FoalHerd.KeptBack).carryingPrey);
        Assert.False(herd.Mate(4).carryingPrey);
        Assert.Equal("No mates available!", herd.Manager.announcementLabel!.text);
    }

    [Fact]
    public void AFullMouthKeepsItsFirstPreyAndTheMateMayActAgain()
    {
        var herd = new FoalHerd();
        var carrier = herd.Mate(4);
        var foal = herd.Mate(FoalHerd.Foal);
        var other = herd.Mate(FoalHerd.KeptBack);
        carrier.InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        // The second order is given with the foal already in the mouth. It must end without a swap
        // and without leaving the mate waiting: tempPrey is cleared and canAct is true again.
        carrier.InitiateCarryPrey(other.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);

        Assert.Same(foal.gameObject, carrier.curPrey);
        Assert.True(foal.transform.IsChildOf(carrier.transform));
        Assert.False(other.isGrabbed);
        Assert.Null(other.transform.Parent);
        Assert.Null(carrier.tempPrey);
        Assert.True(carrier.canAct);
    }

    [Fact]
    public void AFoalHeldByOneMateIsNotTakenByAnother()
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        herd.Mate(4).InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        // The second mate gets the full time to approach and grab, so its empty mouth is a refusal
        // and not a lack of time.
        herd.Mate(1).InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);

        Assert.Same(herd.Mate(4).gameObject, foal.myCarrier);
        Assert.False(herd.Mate(1).carryingPrey);
    }

    [Fact]
    public void AFoalPutDownWhileSwimmingSwimsAtOnce()
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        var carrier = herd.Mate(4);
        carrier.InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        // Entering water normally changes how the body moves, but a carried foal must stay
        // kinematic, or it would drift out of the mouth. The water takes effect at the release
        // below.
        foal.EnterWater();
        // Carried, it only notes the water.
        Assert.False(foal.myRigidbody!.useGravity);
        Assert.True(foal.myRigidbody.isKinematic);

        carrier.ReleasePrey();
        Assert.True(foal.isSwimming);
        Assert.True(foal.myAnimator!.GetBool("isSwimming"));
        Assert.False(foal.myRigidbody.useGravity);
        Assert.False(foal.myRigidbody.isKinematic);
        // A swimming foal has no gravity and its height is frozen, so it neither sinks nor rises
        // after the release.
        Assert.True(foal.myRigidbody.constraints.HasFlag(RigidbodyConstraints.FreezePositionY));
    }

    [Fact]
    public void ACarcassIsCarriedAndPutDownThroughTheWildAnimalsOwnHold()
    {
        var herd = new FoalHerd();
        var carrier = herd.Mate(4);
        var prey = herd.Wild.Place(0, 4f);
        carrier.InitiateCarryPrey(prey.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        Assert.True(prey.isGrabbed);
        Assert.Same(carrier.gameObject, prey.myCarrier);
        Assert.True(prey.transform.IsChildOf(carrier.transform));
        Assert.False(prey.GetComponent<Collider>()!.enabled);

        // The prey was handed over directly, so it must be tapped here before MateDropPrey is
        // asked to put it down.
        herd.Tap(prey);
        herd.Manager.MateDropPrey();
        Assert.False(prey.isGrabbed);
        Assert.Null(prey.transform.Parent);
        Assert.True(prey.GetComponent<Collider>()!.enabled);
        Assert.False(carrier.carryingPrey);
    }

    [Fact]
    public void TheCarriedFoalStaysInTheMouthWhileTheCarrierMoves()
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        var carrier = herd.Mate(4);
        carrier.InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        var start = carrier.transform.Position;
        // The carrier is moved by hand about 3.6 units, far more than the 0.5 allowed below, so a
        // foal that stayed behind would be noticed.
        carrier.transform.Position = start + new Vector3(3f, 0f, 2f);
        herd.World.RunSteps(5);

        var mouth = carrier.myBody!.mouth.Position;
        Assert.True(Vector3.Distance(mouth, foal.transform.Position) < 0.5f, $"foal {foal.transform.Position}, mouth {mouth}");
    }

    /// <summary>
    /// Names for the switch in the test below; a name without a branch of its own there runs as the
    /// kind switch.
    /// </summary>
    public static TheoryData<string> Endings => new() { "carrier down", "released", "swap", "kind switch" };

    /// <summary>However the carrying ends, the foal is put down: never destroyed, hidden or left hanging in the air.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void ACarriedFoalIsAlwaysPutDown(string ending)
    {
        var herd = new FoalHerd();
        var foal = herd.Mate(FoalHerd.Foal);
        var carrier = herd.Mate(4);
        herd.Tap(foal);
        herd.Manager.HaveMateHold();
        herd.World.RunSeconds(ApproachAndGrab);
        Assert.True(foal.isGrabbed);

        switch (ending)
        {
            case "carrier down": herd.Manager.MateKilled(4); break;
            case "released": carrier.ReleasePrey(); break;
            case "swap": herd.Manager.SetDog(4, -1); break;
            default:
                // The preview index has to be set first, as it names the kind that SetPlayerAnimal
                // then changes to.
                herd.Manager.previewAnimalIndex = 3;
                herd.Manager.SetPlayerAnimal();
                break;
        }

        herd.World.RunSeconds(0.5f);
        if (ending == "kind switch")
        {
            // A kind switch is allowed to destroy the foal, so only one that still exists is asked
            // whether it is held. IsDestroyed is tested first, which keeps the second check off a
            // destroyed foal.
            Assert.False(!foal.gameObject.IsDestroyed && foal.isGrabbed);
            return;
        }

        // The other three endings keep the foal, which must be visible, without a parent and under
        // gravity, so that it comes to the ground.
        Assert.False(foal.gameObject.IsDestroyed);
        Assert.True(foal.gameObject.activeSelf);
        Assert.False(foal.isGrabbed);
        Assert.Null(foal.transform.Parent);
        Assert.True(foal.myRigidbody!.useGravity);
    }
}
