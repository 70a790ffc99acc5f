/*
 * Checks how the played animal takes a foal of its herd into its mouth and how each way of ending
 * the hold clears both sides. A hold is recorded twice: the carrier has carryingPrey and curPrey,
 * the foal has isGrabbed, myCarrier and its transform's parent, so the tests look at both. Some
 * tests go through a real bite with Attack, others call GrabBaby directly to start with the foal
 * already held. Mates carry through InitiateCarryPrey, which needs time to run before the foal is
 * in the mouth.
 */
using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The played animal picks up a foal of its herd with a bite, and nobody is left holding or held when the world changes.</summary>
public sealed class FoalCarryingTests
{
    /// <summary>
    /// Seconds to run after InitiateCarryPrey, covering the mate's way to its load and the grab
    /// itself.
    /// </summary>
    private const float ApproachAndGrab = 2.6f;

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees a foal left in a mouth by
    /// another.
    /// </summary>
    private readonly FoalHerd herd = new();
    /// <summary>
    /// Read through the manager at each use, so after a respawn or restore the checks look at the
    /// animal the manager holds then.
    /// </summary>
    private PlayerController P => herd.Manager.Player;
    private MateBehaviorController Foal => herd.Mate(FoalHerd.Foal);

    private void BiteFoalInFront()
    {
        // The animal starts lying: the first press only gets it up.
        P.Attack();
        herd.World.RunSeconds(0.7f);
        var head = P.headReach.Position;
        // The foal is set under the head at the animal's own ground height and 0.3 further along
        // its heading, where the second press can reach it.
        Foal.transform.Position = new Vector3(head.X, P.transform.Position.Y, head.Z) + (P.transform.Forward * 0.3f);
        P.Attack();
        herd.World.RunSeconds(0.3f);
    }

    /// <summary>
    /// Holds for a foal released by the played animal or by a mate. Beyond the cleared hold it must
    /// be able to act and collide again, or it would stay in the world as a lifeless body.
    /// </summary>
    private static void AssertPutDown(MateBehaviorController foal)
    {
        Assert.False(foal.isGrabbed);
        Assert.Null(foal.myCarrier);
        Assert.Null(foal.transform.Parent);
        Assert.True(foal.canAct);
        Assert.True(foal.GetComponent<Collider>()!.enabled);
    }

    private void AssertMouthEmpty()
    {
        Assert.False(P.carryingPrey);
        Assert.Null(P.curPrey);
    }

    [Fact]
    public void ABiteOnAFoalCarriesItInTheMouthAndTheNextBitePutsItDown()
    {
        BiteFoalInFront();
        Assert.True(P.carryingPrey);
        Assert.Same(Foal.gameObject, P.curPrey);
        Assert.True(Foal.isGrabbed);
        Assert.Same(P.gameObject, Foal.myCarrier);
        Assert.True(Foal.transform.IsChildOf(P.transform));
        Assert.True(Foal.myRigidbody!.isKinematic);
        // A foal is no prey for the den.
        Assert.False(P.CheckForCarryingPrey());
        // Held by its back under the mouth, and still there a moment later.
        herd.World.RunSeconds(1f);
        float off = Vector3.Distance(P.Body!.mouth.Position, Foal.myBody!.body.Position);
        Assert.True(off < 0.3f, $"the foal's back is {off} m from the mouth");

        herd.World.RunSeconds(0.5f);
        // No step is run between this bite and the checks, so the release has to happen within the
        // call.
        P.Attack();
        AssertMouthEmpty();
        AssertPutDown(Foal);
    }

    [Fact]
    public void TheFoalStaysInTheMouthWhileTheAnimalWalksAndTurns()
    {
        P.moveInput = new Vector2(0f, 40f);
        herd.World.RunSeconds(1f);
        // Grabbed while already walking, and the input then swings to the side, so the mouth both
        // moves and turns during the checks.
        P.GrabBaby(Foal.gameObject);
        P.moveInput = new Vector2(-40f, 10f);
        // Checked after each step and not just at the end, so a foal trailing the mouth by one
        // frame already fails.
        for (int i = 0; i < 40; i++)
        {
            herd.World.RunSteps(1);
            float off = Vector3.Distance(P.Body!.mouth.Position, Foal.myBody!.body.Position);
            Assert.True(off < 0.05f, $"step {i}: the foal's back is {off} m from the mouth");
        }
    }

    [Theory]
    [InlineData("swimming")]
    [InlineData("locked on")]
    [InlineData("a foal itself")]
    [InlineData("holding prey")]
    public void NoFoalIsTaken(string state)
    {
        var prey = herd.Wild.Place(0, 4f);
        switch (state)
        {
            case "swimming": P.isSwimming = true; break;
            case "locked on": P.lockedOnEnemy = true; break;
            // Age index 2 is the one FoalHerd gives its own foal.
            case "a foal itself": P.curAgeIndex = 2; break;
            default: P.GrabPrey(prey.gameObject, false, 1); break;
        }

        P.GrabBaby(Foal.gameObject);
        Assert.False(Foal.isGrabbed);
        Assert.Null(Foal.transform.Parent);
        // Not compared with null, because in the prey case curPrey rightly still holds the first
        // catch.
        Assert.NotSame(Foal.gameObject, P.curPrey);
    }

    [Fact]
    public void CarriedPreyCountsForTheDen()
    {
        var prey = herd.Wild.Place(0, 4f);
        // The counterpart to the foal in the mouth, for which CheckForCarryingPrey must be false
        // although carryingPrey is true.
        P.GrabPrey(prey.gameObject, false, 1);
        Assert.True(P.CheckForCarryingPrey());
    }

    [Fact]
    public void ARespawnWithAFoalInTheMouthPutsItDown()
    {
        P.GrabBaby(Foal.gameObject);
        herd.Manager.ResetGame();
        // Checked straight after ResetGame with no step in between, so the reset itself must let
        // go of the foal.
        AssertMouthEmpty();
        AssertPutDown(Foal);
    }

    [Fact]
    public void ARespawnWithAFoalCarriedByAMatePutsItDownAtItsOwnPlace()
    {
        var carrier = herd.Mate(4);
        carrier.InitiateCarryPrey(Foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        Assert.True(carrier.carryingPrey);

        herd.Manager.ResetGame();
        Assert.False(carrier.carryingPrey);
        AssertPutDown(Foal);
    }

    [Fact]
    public void ARestoreOfTheHerdWithAFoalCarriedLeavesNobodyHoldingOrHeld()
    {
        P.GrabBaby(Foal.gameObject);
        // Two holds run at once, one by the played animal and one by a mate, so the restore has to
        // clear both kinds.
        herd.Mate(4).InitiateCarryPrey(herd.Mate(FoalHerd.KeptBack).gameObject);
        herd.World.RunSeconds(ApproachAndGrab);

        herd.Manager.SetupPlayerAnimal();
        herd.World.RunSteps(2);
        AssertMouthEmpty();
        // Goes over all five mates, which covers the carrier, both loads and the two that had no
        // part in it.
        for (int slot = 0; slot <= 4; slot++)
        {
            var mate = herd.Mate(slot);
            Assert.False(mate.carryingPrey);
            Assert.False(mate.isGrabbed);
            Assert.Null(mate.transform.Parent);
        }
    }

    [Fact]
    public void AMateCarryingAFoalPutsItDownWhenItFallsAndLeaves()
    {
        var carrier = herd.Mate(4);
        carrier.InitiateCarryPrey(Foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        carrier.Killed();
        Assert.False(carrier.carryingPrey);
        AssertPutDown(Foal);
    }

    [Fact]
    public void AFoalInTheMouthThatFallsIsPutDownBeforeItLeaves()
    {
        P.GrabBaby(Foal.gameObject);
        Foal.DeactiveMate();
        AssertMouthEmpty();
        // A foal that is leaving is checked for its hold only, not for being able to act or
        // collide.
        Assert.Null(Foal.transform.Parent);
        Assert.False(Foal.isGrabbed);
    }
}
