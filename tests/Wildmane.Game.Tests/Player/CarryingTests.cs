/*
 * Checks how objects are picked up, held and put down, both through the bite button and by calling
 * the grab and release methods directly. A held object becomes a child of the player and is
 * recorded together with its tag; release has to undo all of that. The constructor gets the animal
 * to its feet before each test, so the first bite in a test already acts on what lies in front.
 * Prey and carried objects exclude each other, and a carried lit torch also blocks freezing.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Wildlife;

namespace Wildmane.Game.Tests.Player;

/// <summary>Snacks, fish and lit torches carried in the mouth or the talons, dropped again, and the torch against the cold.</summary>
public sealed class CarryingTests
{
    private readonly PlayerPad pad = PlayerPad.Started();

    public CarryingTests()
    {
        // The animal starts lying: the first press only gets it up.
        P.Attack();
        pad.World.RunSeconds(0.7f);
    }

    private PlayerController P => pad.Player;

    /// <summary>An object of the kind given on the ground just in front of the mouth.</summary>
    private GameObject InFront(string kind)
    {
        // Both torches come from one template and differ only in whether the fire is activated
        // below; any other kind, the fish included, starts as a snack.
        var template = kind == "unlit torch" || kind == "lit torch" ? CarryObjectTemplates.Torch() : CarryObjectTemplates.Snack();
        var placed = template.Instantiate(pad.World.Scene, MouthGround(), Quaternion.Identity);
        if (kind == "lit torch") placed.GetComponent<FireInteractScript>()!.ActivateFire();
        // No river fish swim yet: a berry sprig tagged as a fish stands in for one.
        if (kind == "fish") placed.tag = WildTags.Fish;
        return placed;
    }

    private Vector3 MouthGround()
    {
        var head = P.headReach.Position;
        // The head gives only the horizontal place. The height is the ground's, so the object lies
        // within reach of a lowered mouth instead of hanging in the air.
        return new Vector3(head.X, PlayerPad.GroundY, head.Z) + (P.transform.Forward * 0.3f);
    }

    private void Bite()
    {
        P.Attack();
        // 0.7 s outlasts the bite's cooldown, so a second call is a new press that can set the
        // object down.
        pad.World.RunSeconds(0.7f);
    }

    [Theory]
    [InlineData("snack", "Snack")]
    [InlineData("fish", "Fish")]
    [InlineData("lit torch", "Torch")]
    public void ABiteTakesTheObjectInTheMouthAndTheNextBiteSetsItDown(string kind, string tag)
    {
        var thing = InFront(kind);
        Bite();
        Assert.True(P.isCarryingObject);
        Assert.Same(thing, P.curCarryObject);
        Assert.Equal(tag, P.curCarryObjectTag);
        Assert.True(thing.transform.IsChildOf(P.transform));
        // Snacks and torches keep their collider while held, but a fish's is switched off. After
        // the release it must be on again for every kind.
        Assert.Equal(kind != "fish", thing.GetComponent<Collider>()!.enabled);

        Bite();
        Assert.False(P.isCarryingObject);
        Assert.Null(P.curCarryObject);
        Assert.Null(P.curCarryObjectTag);
        Assert.Null(thing.transform.Parent);
        Assert.True(thing.GetComponent<Collider>()!.enabled);
        Assert.Equal(PlayerPad.GroundY, thing.transform.Position.Y, 2);
    }

    [Fact]
    public void ACaughtRiverFishCountsOnceAsAKillAndSwimsNoMore()
    {
        var salmon = SpawnPropTemplates.Salmon().Instantiate(pad.World.Scene, MouthGround(), Quaternion.Identity);
        var swimmer = salmon.GetComponent<FishScript>()!;
        swimmer.enabled = true;
        // The waypoint 30 units away gives the fish somewhere to swim. If it were still swimming
        // in the mouth, its local position would change during the half second below.
        var track = new GameObject(pad.World.Scene, "Waypoint", MouthGround() + new Vector3(30f, 0f, 0f)).transform;
        swimmer.SetTrack([track], 0);
        int experience = pad.Manager.curExperience;

        P.GrabPhysicsObject(salmon);
        int afterCatch = pad.Manager.curExperience;
        Assert.True(afterCatch > experience);
        var held = salmon.transform.LocalPosition;
        pad.World.RunSeconds(0.5f);
        Assert.False(swimmer.isAlive);
        Assert.Equal(held, salmon.transform.LocalPosition);

        // Taking the same fish a second time must add no experience, so the kill is counted once
        // per fish and not once per grab.
        P.ReleasePhysicsObject();
        P.GrabPhysicsObject(salmon);
        Assert.Equal(afterCatch, pad.Manager.curExperience);
    }

    [Fact]
    public void AnUnlitTorchIsLeftWhereItIs()
    {
        var torch = InFront("unlit torch");
        Bite();
        Assert.False(P.isCarryingObject);
        Assert.Null(torch.transform.Parent);
    }

    [Fact]
    public void InTheAirTheTalonsHoldTheObject()
    {
        var talons = new GameObject(pad.World.Scene, "Talons", P.transform);
        P.legTreatPosition = talons.transform;
        // The flag is set by hand and no step runs before the grab, so the physics cannot mark the
        // animal as grounded again in between.
        P.isGrounded = false;
        var snack = InFront("snack");
        P.GrabPhysicsObject(snack);
        Assert.Same(talons.transform, snack.transform.Parent);
    }

    [Fact]
    public void TakingAnObjectDropsThePreyHeld()
    {
        var prey = pad.Manager.GetDinosaurs([10], false)[0];
        // The prey is taken first, so that the later grab has something to let go of: the flag,
        // the reference and the parent must all be cleared.
        P.GrabPrey(prey, false, 1);
        Assert.True(P.carryingPrey);
        P.GrabPhysicsObject(InFront("snack"));
        Assert.False(P.carryingPrey);
        Assert.Null(P.curPrey);
        Assert.Null(prey.transform.Parent);
        Assert.True(P.isCarryingObject);
    }

    [Fact]
    public void ACarriedTorchKeepsTheColdOffAndDroppedItLetsTheColdIn()
    {
        P.GrabPhysicsObject(InFront("lit torch"));
        P.StartFreezing();
        Assert.False(P.isFreezing);

        // Freezing is stopped before the torch is dropped, so the second start begins afresh and
        // its outcome depends only on the missing torch.
        P.StopFreezing();
        P.ReleasePhysicsObject();
        P.StartFreezing();
        Assert.True(P.isFreezing);
    }

    [Fact]
    public void DroppingWithNothingHeldDoesNothing()
    {
        // Both releases run with nothing held, so they must cope with empty references without
        // throwing.
        P.ReleasePhysicsObject();
        P.ReleasePrey();
        Assert.False(P.isCarryingObject);
        Assert.False(P.carryingPrey);
    }
}
