using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

[Collection(AllocationCollection.Name)]
public sealed class PhysicsAllocationTests
{
    private readonly PhysicsScene world = new();

    [Fact]
    public void SteppingBodiesThroughTriggersContactsAndCastsAllocatesNothingOnceRunning()
    {
        world.FlatGround();
        world.Wall(new Vector3(0f, 1f, 3.5f), new Vector3(20f, 2f, 1f));
        world.TriggerSphere(Vector3.Zero, 3f, "Zone").gameObject.AddComponent<Listener>();
        var listeners = new List<Listener>();
        for (int i = 0; i < 6; i++)
        {
            var walker = world.Walker(new Vector3(-6f + 2.5f * i, 1f, -6f), name: "Walker");
            var listener = walker.gameObject.AddComponent<Listener>();
            listener.Velocity = new Vector3(0f, 0f, 3f + 0.5f * i);
            listeners.Add(listener);
            // The faster ones press on the wall each time they turn back toward it; a collision is made only for a
            // behaviour that listens for it, and none here does.
            walker.gameObject.AddComponent<Bystander>();
        }

        // Long enough for the engine's stores and type lookups to have grown to what the scene needs.
        world.Run(600);
        int heardBefore = listeners.Sum(static l => l.Heard);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(400);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The window really crossed the zone and cast every step.
        Assert.True(listeners.Sum(static l => l.Heard) > heardBefore + 6 * 4);
        Assert.All(listeners, static l => Assert.True(l.Casts > 0));
    }

    /// <summary>
    /// Walkers that only ever stood on the ground walk into boxes set across their way: the step's touches rise
    /// above any count seen before, and the contact stores already have the room.
    /// </summary>
    [Fact]
    public void WalkersMeetingBoxesForTheFirstTimeAllocateNothing()
    {
        world.FlatGround();
        for (int k = 0; k < 3; k++) world.Wall(new Vector3(-12f + 8f * k, 1f, 2f), new Vector3(7f, 2f, 1f), "Box");
        var marchers = new List<Marcher>();
        for (int i = 0; i < 12; i++)
        {
            var walker = world.Walker(new Vector3(-15f + 2f * i, 1f, -2f));
            marchers.Add(walker.gameObject.AddComponent<Marcher>());
        }

        // One set down against the far side of a box, so that the first push-out from a box (a one-time cost of the
        // process) falls in the warm-up.
        world.Walker(new Vector3(4f, 1f, 2.7f));
        world.Run(300);
        foreach (var marcher in marchers) marcher.Velocity = new Vector3(0f, 0f, 2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // They really walked up to the boxes and were held there (the boxes' near faces stand at z = 1.5).
        Assert.All(marchers, static m => Assert.InRange(m.transform.Position.Z, 0.5f, 1.5f));
    }

    /// <summary>
    /// A crowd larger than any that ever slept together comes to rest in one step: the solver's list of islands
    /// falling asleep already has the room.
    /// </summary>
    [Fact]
    public void ACrowdFallingAsleepInOneStepAllocatesNothing()
    {
        world.FlatGround();
        var balls = new List<Rigidbody>();
        for (int i = 0; i < 300; i++) balls.Add(world.LooseBall(new Vector3(-45f + 3f * (i % 30), 0.5f, -45f + 3f * (i / 30))));
        world.Run(20);
        Assert.DoesNotContain(balls, static b => b.IsSleeping());

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var ball in balls) ball.Sleep();
        world.Run(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(balls, static b => Assert.True(b.IsSleeping()));
    }

    /// <summary>Drives its walker at a set velocity.</summary>
    private sealed class Marcher : Behaviour
    {
        public Vector3 Velocity { get; set; }

        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = Velocity;
    }

    /// <summary>A trigger whose listener's type has never met a pair before: its first reports in play make no garbage.</summary>
    [Fact]
    public void ATriggerOfATypeNeverHeardBeforeAllocatesNothingOnItsFirstPairs()
    {
        world.FlatGround();
        world.TriggerSphere(Vector3.Zero, 3f, "Zone").gameObject.AddComponent<Listener>();
        var walker = world.Walker(new Vector3(0f, 1f, -6f), name: "Walker");
        walker.gameObject.AddComponent<Listener>().Velocity = new Vector3(0f, 0f, 3f);
        world.Run(600);
        var latecomer = world.TriggerSphere(new Vector3(0f, 1f, -5f), 1f, "Latecomer").gameObject.AddComponent<FirstTimer>();
        world.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(latecomer.Heard > 0);
    }

    /// <summary>Heard only by the test above, so its type meets its first pair there.</summary>
    private sealed class FirstTimer : Behaviour
    {
        public int Heard { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Heard++;
    }

    /// <summary>
    /// Bodies with a solid capsule and a carried trigger, made switched off and made ready (as a pool makes its
    /// animals at the start), wake for the first time without garbage: their solver bodies, shapes and trigger
    /// holders were made with them, and the solver's arrays already hold them.
    /// </summary>
    [Fact]
    public void BodiesMadeReadyWhileOffWakeForTheFirstTimeWithoutGarbage()
    {
        world.FlatGround();
        // A crowd like it woken and taken off first, so the scene's lists and the trigger pass have grown to it.
        var earlier = Crowd(makeReady: false);
        foreach (var animal in earlier) animal.SetActive(true);
        world.Run(20);
        foreach (var animal in earlier) animal.SetActive(false);
        var animals = Crowd(makeReady: true);
        world.Run(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var animal in animals) animal.SetActive(true);
        world.Run(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(animals, static a => Assert.NotNull(a.GetComponent<CapsuleCollider>()!.shape));
    }

    /// <summary>Forty bodies, each with a solid capsule and a carried trigger sphere, made switched off.</summary>
    private List<GameObject> Crowd(bool makeReady)
    {
        var animals = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(2f * (i % 10) - 10f, 1f, 2f * (i / 10));
            var animal = world.Scene.Construct(() =>
            {
                var body = world.Walker(at, name: "Animal");
                world.TriggerSphere(at, 3f, "Perimeter").transform.SetParent(body.transform, true);
                body.gameObject.SetActive(false);
                return body.gameObject;
            });
            if (makeReady) world.World.MakeReady(animal);
            animals.Add(animal);
        }

        return animals;
    }

    /// <summary>Walks back and forth through the zone into the wall, casting ahead each step, counting the zone's reports.</summary>
    /// <summary>
    /// Trigger volumes switched off and on again, again and again (as pooled animals' perimeters are handed out and
    /// taken back), each at a new size, are built again without garbage: their holders, shapes and bodies are kept.
    /// </summary>
    [Theory]
    [InlineData(false)] // standing on their own
    [InlineData(true)] // each on a moving body of its own, as an animal's perimeter is
    public void TriggersSwitchedOffAndOnAgainAllocateNothingWhenBuiltAgain(bool carried)
    {
        world.FlatGround();
        var zones = new List<SphereCollider>();
        for (int i = 0; i < 6; i++) zones.Add(world.TriggerSphere(new Vector3(4f * i, 1f, 0f), 1.5f, "Zone"));
        if (carried)
        {
            foreach (var zone in zones) zone.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        }

        void SwitchEveryZone(int round)
        {
            foreach (var zone in zones)
            {
                zone.gameObject.SetActive(false);
                world.Run(1);
                zone.transform.LocalScale = new Vector3(1f + 0.1f * (round % 3));
                zone.gameObject.SetActive(true);
                world.Run(1);
            }
        }

        world.Run(60);
        SwitchEveryZone(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 1; round <= 5; round++) SwitchEveryZone(round);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each was built again at its new size.
        Assert.All(zones, static z => Assert.Equal(1.5f * 1.2f, ((Jitter2.Collision.Shapes.SphereShape)z.shape!.OriginalShape).Radius, 4));
    }

    private sealed class Listener : Behaviour
    {
        private int steps;

        public Vector3 Velocity { get; set; }
        public int Heard { get; private set; }
        public int Casts { get; private set; }

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>();
            if (body is null) return;
            if (++steps % 120 == 0) Velocity = -Velocity;
            body.velocity = Velocity;
            var physics = PhysicsWorld.Of(scene);
            if (physics.Raycast(transform.Position, Vector3.UnitZ, out _, 20f)) Casts++;
            if (physics.SphereCast(transform.Position, 0.3f, Vector3.UnitZ, out _, 20f)) Casts++;
        }

        protected internal override void OnTriggerEnter(Collider other) => Heard++;

        protected internal override void OnTriggerStay(Collider other) => Heard++;

        protected internal override void OnTriggerExit(Collider other) => Heard++;
    }

    private sealed class Bystander : Behaviour
    {
    }
}
