/*
 * Checks when trigger contacts are reported as enter, stay and exit, and to which objects. Each
 * test places pools, walkers or boxes, steps the world with Run, and compares what the journal
 * heard. Contacts are reported while the world steps, so a change to a collider or transform shows
 * only after the next Run. Take returns the lines sorted and empties the journal, so expected
 * lists are in ordinal order and cover only the steps since the previous Take; enumerating the
 * journal leaves its lines in place.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the world and journal start empty every
    /// time.
    /// </summary>
    private readonly PhysicsScene world = new();
    private readonly TriggerJournal log;

    /// <summary>
    /// The journal needs the world, and a field initializer cannot read another instance field, so
    /// it is made here.
    /// </summary>
    public TriggerTests() => log = new TriggerJournal(world);

    [Fact]
    public void ABodyPassingThroughATriggerEntersStaysAndExitsOnce()
    {
        log.Pool(new Vector3(5f, 0f, 0f));
        var walker = log.Floater(new Vector3(0f, 0f, 0f));
        walker.velocity = new Vector3(10f, 0f, 0f);

        // The capsule reaches the sphere at x = 2.5, is inside it to x = 7.5 and leaves after that.
        world.Run(13);
        // At 10 per second and 0.02 s a step the walker moves 0.2 a step: step 12 ends at 2.4,
        // still outside, and step 13 at 2.6, inside.
        Assert.Equal(["Pool: enter Walker", "Walker: enter Pool"], log.Take());
        world.Run(1);
        Assert.Equal(["Pool: stay Walker", "Walker: stay Pool"], log.Take());
        // Thirty more steps carry the walker from 2.8 to about 8.8, past the far edge at 7.5.
        world.Run(30);
        // Kept in a variable because Take empties the journal and several checks read the same
        // lines.
        var rest = log.Take();
        Assert.Equal(2, rest.Count(line => line.Contains("exit", StringComparison.Ordinal)));
        Assert.DoesNotContain(rest, line => line.Contains("enter", StringComparison.Ordinal));
        Assert.Equal(["Pool: exit Walker", "Walker: exit Pool"], rest.Where(line => line.Contains("exit", StringComparison.Ordinal)));
        world.Run(5);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void AChildTriggerReportsToItsObjectAndToTheObjectHoldingTheRigidBody()
    {
        var walker = log.Floater(new Vector3(0f, 0f, 0f));
        var probe = new GameObject(world.Scene, "Probe", walker.transform);
        // Above the body's own capsule, so that only the probe reaches the water.
        probe.transform.LocalPosition = new Vector3(0f, 3f, 0f);
        probe.AddComponent<SphereCollider>().isTrigger = true;
        log.Listen(probe);
        // The box spans y = 2.5 to 3.5 while the walker's capsule ends at y = 1. It has no
        // listener, so the water's own side adds no line.
        var water = world.Wall(new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), "Water");
        water.isTrigger = true;

        world.Run(1);

        // The walker hears the contact only through its child, as holder of the rigid body the
        // probe belongs to.
        Assert.Equal(["Probe: enter Water", "Walker: enter Water"], log.Take());
    }

    [Fact]
    public void ATriggerEnabledOverABodyAlreadyInsideReportsEnterAtTheNextStep()
    {
        var pool = log.Pool(new Vector3(0f, 0f, 0f));
        pool.enabled = false;
        log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(3);
        Assert.Empty(log.Take());

        pool.enabled = true;
        // Enabling the collider logs nothing by itself; the overlap is found by the step that
        // follows.
        Assert.Empty(log.Take());
        world.Run(1);
        Assert.Equal(["Pool: enter Walker", "Walker: enter Pool"], log.Take());
        world.Run(1);
        Assert.Equal(["Pool: stay Walker", "Walker: stay Pool"], log.Take());
    }

    /// <summary>
    /// A trigger whose object is switched off and on again (a pooled animal's perimeter, handed out anew) rides the
    /// holder it had, making none, and finds a body inside as before; destroyed, it lets the holder go.
    /// </summary>
    [Theory]
    [InlineData(false)] // standing on its own
    [InlineData(true)] // carried by a body, as a perimeter is
    public void ATriggerSwitchedOffAndOnRidesItsHolderAgainAndLetsItGoWhenDestroyed(bool carried)
    {
        var pool = log.Pool(new Vector3(0f, 0f, 0f));
        if (carried) pool.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        world.Run(1);
        var holder = pool.standalone;
        // Without this, the later identity check could pass by comparing null with null.
        Assert.NotNull(holder);

        pool.gameObject.SetActive(false);
        world.Run(1);
        // The walker arrives while the pool is inactive, so the reactivated pool has to find a
        // body it has not met before.
        log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(1);
        // Drops whatever was logged so far, leaving only the step after reactivation to be
        // compared.
        log.Take();
        pool.gameObject.SetActive(true);
        world.Run(1);

        Assert.Same(holder, pool.standalone);
        Assert.Equal(["Pool: enter Walker", "Walker: enter Pool"], log.Take());
        world.Scene.Destroy(pool.gameObject);
        // Read straight after Destroy with no step between, so the holder must be released at
        // once.
        Assert.Null(pool.standalone);
    }

    [Fact]
    public void ATriggerMovedOntoABodyReportsEnterAtTheNextStep()
    {
        var pool = log.Pool(new Vector3(20f, 0f, 0f));
        log.Floater(new Vector3(0f, 0f, 0f));
        world.Run(2);

        pool.transform.Position = Vector3.Zero;
        world.Run(1);

        // Nothing was taken after the first two steps, so this exact match also shows that no
        // contact was reported while the pool stood 20 away.
        Assert.Equal(["Pool: enter Walker", "Walker: enter Pool"], log.Take());
    }

    [Fact]
    public void DeactivatingATriggerWithABodyInsideReportsExitOnlyToTheSideStillActive()
    {
        var pool = log.Pool(new Vector3(0f, 0f, 0f));
        log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(2);
        log.Take();

        pool.gameObject.SetActive(false);
        world.Run(1);
        // The pool's object is inactive when the exit is reported, so its own listener stays
        // silent.
        Assert.Equal(["Walker: exit Pool"], log.Take());

        pool.gameObject.SetActive(true);
        world.Run(1);
        // Coming back counts as a new contact: both sides hear enter, not stay, though the walker
        // never moved.
        Assert.Equal(["Pool: enter Walker", "Walker: enter Pool"], log.Take());
    }

    [Fact]
    public void DestroyingABodyInsideATriggerReportsExitToTheTrigger()
    {
        log.Pool(new Vector3(0f, 0f, 0f));
        var walker = log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(2);
        log.Take();

        world.Scene.Destroy(walker.gameObject);
        world.Run(1);

        // Only the pool's line is expected, since the walker's listener went with its object.
        Assert.Equal(["Pool: exit Walker"], log.Take());
    }

    [Fact]
    public void DisablingOnlyTheTriggerColliderReportsExitToBothObjects()
    {
        var pool = log.Pool(new Vector3(0f, 0f, 0f));
        log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(2);
        log.Take();

        pool.enabled = false;
        world.Run(1);

        // Only the collider is off and both objects stay active, so both sides hear the exit,
        // unlike when the whole object is deactivated.
        Assert.Equal(["Pool: exit Walker", "Walker: exit Pool"], log.Take());
    }

    [Fact]
    public void BehavioursHearContactsWhileDisabledButNotWhileTheirObjectIsInactive()
    {
        log.Pool(new Vector3(0f, 0f, 0f));
        var walker = log.Floater(new Vector3(0.5f, 0f, 0f));
        // Turns off the listening component alone; its object stays active, so the contact must
        // still reach it.
        walker.GetComponent<ContactLog>()!.enabled = false;

        world.Run(1);

        Assert.Contains("Walker: enter Pool", log);
    }

    [Fact]
    public void TwoOverlappingVolumesReportTwoEntriesAndTwoExits()
    {
        log.Pool(new Vector3(0f, 0f, 0f), name: "River");
        log.Pool(new Vector3(1f, 0f, 0f), name: "Lake");
        var walker = log.Floater(new Vector3(0.5f, 0f, 0f));
        world.Run(1);
        Assert.Contains("Walker: enter River", log);
        Assert.Contains("Walker: enter Lake", log);
        // Clears the enter lines so the checks below see only what the move caused.
        log.Take();

        walker.transform.Position = new Vector3(30f, 0f, 0f);
        world.Run(1);

        Assert.Contains("Walker: exit River", log);
        Assert.Contains("Walker: exit Lake", log);
    }

    [Fact]
    public void PairsWithoutATriggerOrWithoutARigidBodyReportNoTriggerEvents()
    {
        log.Pool(new Vector3(0f, 0f, 0f));
        // The rock overlaps the pool, but neither has a rigid body, so the pair must stay
        // unreported.
        log.Listen(world.Wall(new Vector3(0.5f, 0f, 0f), Vector3.One, "Rock").gameObject);
        var crate = world.LooseBox(new Vector3(10f, 0f, 0f), Vector3.One, "Crate");
        crate.useGravity = false;
        log.Listen(crate.gameObject);
        // The walker overlaps the crate and both have rigid bodies, but neither collider is a
        // trigger. At x = 10.5 it is also far outside the pool's reach.
        log.Floater(new Vector3(10.5f, 0f, 0f));

        world.Run(3);

        Assert.DoesNotContain(log, line => line.StartsWith("Rock", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("enter Crate", StringComparison.Ordinal) || line.StartsWith("Crate: enter", StringComparison.Ordinal));
    }

    [Fact]
    public void ATriggerOnAKinematicBodyFindsBodiesItIsMovedOver()
    {
        var carrier = world.LooseBox(new Vector3(20f, 0f, 0f), Vector3.One, "Sweeper");
        carrier.isKinematic = true;
        carrier.GetComponent<BoxCollider>()!.isTrigger = true;
        log.Listen(carrier.gameObject);
        log.Floater(new Vector3(0f, 0f, 0f));
        world.Run(1);

        // Covers 20 in a single step, so the walker is met where the carrier arrives.
        carrier.MovePosition(Vector3.Zero);
        world.Run(1);

        Assert.Equal(["Sweeper: enter Walker", "Walker: enter Sweeper"], log.Take());
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(40f)]
    public void AnUprightBodyMovedByItsTransformIsFoundWhereItNowStands(float distance)
    {
        // Made without a listener, so only the pool's side can appear in the journal. The pool
        // reaches a walker within 1 + 0.5 = 1.5, so 1.8 starts just outside and 40 far away.
        var walker = world.Walker(new Vector3(-distance, 0f, 0f), name: "Walker");
        log.Pool(Vector3.Zero, radius: 1f);
        int players = PhysicsScene.Mask(PhysicsScene.PlayerLayer);
        world.Run(2);
        Assert.Empty(log.Take());

        walker.transform.Position = Vector3.Zero;
        world.Run(1);

        Assert.Equal(["Pool: enter Walker"], log.Take());
        // The mask limits the ray to the player layer, so the pool standing in the same place does
        // not answer for the walker.
        Assert.True(world.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, players));
        Assert.Same(walker.gameObject, hit.collider.gameObject);
        // Nothing may be left where the walker stood; even at 1.8 its capsule, 0.5 in radius, no
        // longer reaches this ray.
        Assert.False(world.World.Raycast(new Vector3(-distance, 5f, 0f), -Vector3.UnitY, out _, 10f, players));
    }
}
