using System.Globalization;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

/// <summary>Triggers against triggers, moved, teleported and disabled ones, far-reaching spheres, and report order.</summary>
public sealed class TriggerOverlapTests
{
    private readonly PhysicsScene world = new();
    private readonly TriggerJournal log;

    public TriggerOverlapTests() => log = new TriggerJournal(world);

    /// <summary>A kinematic body whose only collider is a trigger sphere.</summary>
    private Rigidbody Probe(Vector3 position, float radius = 0.5f, string name = "Probe")
    {
        var obj = new GameObject(world.Scene, name, position);
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        log.Listen(obj);
        return body;
    }

    [Fact]
    public void ATriggerCarriedThroughAStaticTriggerEntersStaysAndExits()
    {
        log.Pool(new Vector3(5f, 0f, 0f));
        var probe = Probe(Vector3.Zero);
        world.Run(1);
        Assert.Empty(log.Take());

        probe.MovePosition(new Vector3(4f, 0f, 0f));
        world.Run(1);
        Assert.Equal(["Pool: enter Probe", "Probe: enter Pool"], log.Take());
        world.Run(1);
        Assert.Equal(["Pool: stay Probe", "Probe: stay Pool"], log.Take());

        probe.MovePosition(new Vector3(10f, 0f, 0f));
        world.Run(1);
        Assert.Equal(["Pool: exit Probe", "Probe: exit Pool"], log.Take());
        world.Run(2);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void TwoCarriedTriggersMeetingReportOncePerSide()
    {
        Probe(Vector3.Zero, name: "Left");
        var right = Probe(new Vector3(5f, 0f, 0f), name: "Right");
        world.Run(1);
        Assert.Empty(log.Take());

        right.MovePosition(new Vector3(0.8f, 0f, 0f));
        world.Run(1);
        Assert.Equal(["Left: enter Right", "Right: enter Left"], log.Take());
        world.Run(1);
        Assert.Equal(["Left: stay Right", "Right: stay Left"], log.Take());
    }

    /// <summary>
    /// Two layers set apart: triggers on them pass through each other unreported (an overlap already reported ends
    /// with an exit), while each still meets the rest; let meet again, they report from the next step.
    /// </summary>
    [Fact]
    public void TriggersOnLayersSetApartNeverMeetUntilLetMeetAgain()
    {
        const int senses = 12;
        var left = Probe(Vector3.Zero, name: "Left");
        var right = Probe(new Vector3(0.8f, 0f, 0f), name: "Right");
        left.gameObject.layer = right.gameObject.layer = senses;
        world.Run(1);
        Assert.Equal(["Left: enter Right", "Right: enter Left"], log.Take());

        world.World.IgnoreLayerCollision(senses, senses);
        log.Floater(new Vector3(0f, 0f, 0.5f));
        world.Run(2);
        Assert.True(world.World.GetIgnoreLayerCollision(senses, senses));
        Assert.Equal(["Left: enter Walker", "Left: exit Right", "Right: enter Walker", "Right: exit Left", "Walker: enter Left", "Walker: enter Right"],
            log.Take().Where(line => !line.Contains("stay", StringComparison.Ordinal)));

        world.World.IgnoreLayerCollision(senses, senses, ignore: false);
        world.Run(1);
        Assert.Contains("Left: enter Right", log.Take());
    }

    /// <summary>
    /// An object moved in play to a layer set apart from the trigger it stands in leaves it at the next step, is found
    /// by queries on its new layer, and moved back, enters again.
    /// </summary>
    [Fact]
    public void AnObjectMovedToALayerSetApartLeavesTheTriggerItStandsInUntilMovedBack()
    {
        const int apart = 13;
        world.World.IgnoreLayerCollision(apart, PhysicsWorld.TriggerLayer);
        log.Pool(new Vector3(0.5f, 0f, 0f));
        var probe = Probe(Vector3.Zero);
        world.Run(1);
        Assert.Equal(["Pool: enter Probe", "Probe: enter Pool"], log.Take());

        probe.gameObject.layer = apart;
        world.Run(1);
        Assert.Equal(["Pool: exit Probe", "Probe: exit Pool"], log.Take());
        Assert.Equal([probe.GetComponent<SphereCollider>()!], world.World.OverlapSphere(Vector3.Zero, 0.1f, 1 << apart, hitTriggers: true));

        probe.gameObject.layer = 0;
        world.Run(1);
        Assert.Equal(["Pool: enter Probe", "Probe: enter Pool"], log.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TeleportingABodyIntoOrOutOfATriggerReportsAtTheNextStep(bool startInside)
    {
        log.Pool(Vector3.Zero);
        var outside = new Vector3(40f, 0f, -40f);
        var walker = log.Floater(startInside ? Vector3.Zero : outside);
        world.Run(2);
        log.Take();

        walker.transform.Position = startInside ? outside : Vector3.Zero;
        world.Run(1);

        string kind = startInside ? "exit" : "enter";
        Assert.Equal([$"Pool: {kind} Walker", $"Walker: {kind} Pool"], log.Take());
    }

    [Fact]
    public void ACarriedTriggerTeleportedOntoABodyReportsEnter()
    {
        log.Floater(Vector3.Zero);
        var probe = Probe(new Vector3(-30f, 0f, 30f));
        world.Run(2);

        probe.transform.Position = new Vector3(0.5f, 0f, 0f);
        world.Run(1);

        Assert.Equal(["Probe: enter Walker", "Walker: enter Probe"], log.Take());
    }

    [Fact]
    public void ADisabledCarriedTriggerStaysSilentWhileItMovesUntilEnabledAgain()
    {
        log.Floater(Vector3.Zero);
        var probe = Probe(new Vector3(10f, 0f, 0f));
        var sphere = probe.GetComponent<SphereCollider>()!;
        sphere.enabled = false;
        world.Run(1);

        probe.MovePosition(new Vector3(0.5f, 0f, 0f));
        world.Run(3);
        Assert.Empty(log.Take());

        sphere.enabled = true;
        world.Run(1);
        Assert.Equal(["Probe: enter Walker", "Walker: enter Probe"], log.Take());
    }

    /// <summary>
    /// Carriers whose triggers come and go between steps: the others' triggers still follow their carriers, and a
    /// trigger newly put on a carrier follows it from the next step.
    /// </summary>
    [Fact]
    public void TriggersMountedOnOrTakenOffCarriersLeaveEveryRiderFollowing()
    {
        log.Floater(Vector3.Zero);
        var first = Probe(new Vector3(10f, 0f, 0f), name: "First");
        var second = Probe(new Vector3(20f, 0f, 0f), name: "Second");
        world.Run(2);

        first.GetComponent<SphereCollider>()!.enabled = false;
        first.MovePosition(new Vector3(11f, 0f, 0f));
        second.MovePosition(new Vector3(0.5f, 0f, 0f));
        world.Run(1);
        Assert.Equal(["Second: enter Walker", "Walker: enter Second"], log.Take());

        var tail = new GameObject(world.Scene, "Tail", first.transform.Position);
        tail.transform.SetParent(first.transform);
        tail.AddComponent<SphereCollider>().isTrigger = true;
        world.Run(1);
        first.MovePosition(new Vector3(-0.5f, 0f, 0f));
        world.Run(1);
        Assert.Contains("Walker: enter Tail", log.Take());
    }

    /// <summary>
    /// Bodies all around a large sphere, near and far along each axis and clear of one another: exactly those whose
    /// capsule reaches into the sphere report, however far apart their bounds lie along the sweep's axis.
    /// </summary>
    [Fact]
    public void ALargeTriggerFindsExactlyTheBodiesReachingIntoIt()
    {
        const float radius = 12f;
        log.Pool(Vector3.Zero, radius, "Range");
        var spots = new Vector3[]
        {
            new(11.4f, 0f, 0f), new(-11.4f, 0f, 0f), new(0f, 0f, 11.4f), new(0f, 0f, -11.4f), new(8.5f, 0f, 8.5f),
            new(12.6f, 0f, 0f), new(-12.6f, 0f, 0f), new(9.5f, 0f, 9.5f), new(-9f, 0f, -9f), new(0f, 0f, 40f),
            new(0f, 13.1f, 0f), new(5f, 10.9f, 0f), new(30f, 0f, 0f), new(-30f, 0f, 0.5f), new(2f, 0f, -3f),
        };
        var inside = new List<string>();
        for (int i = 0; i < spots.Length; i++)
        {
            string name = $"W{i:00}";
            log.Floater(spots[i], name);
            // The walker's capsule: radius 0.5 around a segment from 0.5 below its centre to 0.5 above it.
            var nearest = spots[i] with { Y = Math.Clamp(0f, spots[i].Y - 0.5f, spots[i].Y + 0.5f) };
            if (nearest.Length() <= radius + 0.5f) inside.Add($"Range: enter {name}");
        }

        world.Run(1);
        Assert.Equal(inside.Order(StringComparer.Ordinal), log.Take().Where(line => line.StartsWith("Range", StringComparison.Ordinal)));
    }

    /// <summary>A capsule lying along x reaches into the sphere with its end; standing on the same centre it does not.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void ASphereMeetsACapsuleByItsTrueShape(int direction, bool meets)
    {
        log.Pool(Vector3.Zero, 2f);
        var obj = new GameObject(world.Scene, "Log", new Vector3(4f, 0f, 0f));
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 5f;
        capsule.direction = direction;
        obj.AddComponent<Rigidbody>().isKinematic = true;
        log.Listen(obj);

        world.Run(1);

        Assert.Equal(meets, log.Take().Contains("Log: enter Pool"));
    }

    [Fact]
    public void AListenerAddedWhileInsideHearsTheNextStay()
    {
        log.Pool(Vector3.Zero);
        var walker = world.Walker(new Vector3(0.5f, 0f, 0f));
        walker.useGravity = false;
        world.Run(2);
        Assert.DoesNotContain(log, line => line.StartsWith("Walker", StringComparison.Ordinal));

        log.Listen(walker.gameObject);
        world.Run(1);

        Assert.Contains("Walker: stay Pool", log);
    }

    /// <summary>
    /// Two triggers of one body enter a volume in the same step: the one built first reports first, wherever the
    /// two lie, as handlers may count on it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ReportsOfOneStepFollowTheOrderTheBodysCollidersWereBuilt(float firstSide)
    {
        var holder = new GameObject(world.Scene, "Holder", new Vector3(0f, 0f, 30f));
        holder.AddComponent<Rigidbody>().isKinematic = true;
        foreach (var (name, side) in new[] { ("First", firstSide), ("Second", -firstSide) })
        {
            var part = new GameObject(world.Scene, name, holder.transform);
            part.transform.LocalPosition = new Vector3(side, 0f, 0f);
            var sphere = part.AddComponent<SphereCollider>();
            sphere.radius = 0.3f;
            sphere.isTrigger = true;
            log.Listen(part);
        }

        log.Pool(Vector3.Zero, 3f);
        world.Run(1);
        Assert.Empty(log);

        holder.GetComponent<Rigidbody>()!.MovePosition(Vector3.Zero);
        world.Run(1);

        Assert.True(log.IndexOf("First: enter Pool") < log.IndexOf("Second: enter Pool"), string.Join(", ", log));
        Assert.Contains("Second: enter Pool", log);
    }

    /// <summary>
    /// Large ones, fixed and carried, solid and triggers, among small ones and one that spans several cells: each pair
    /// that overlaps reports once, a fixed large one meets only what moves, two large ones meet once, and a carried large
    /// one meets the small fixed ones too.
    /// </summary>
    [Fact]
    public void LargeCollidersMeetWhatReachesIntoThemOnce()
    {
        log.Pool(Vector3.Zero, 40f, "Lake");
        world.Wall(new Vector3(0f, 0f, 60f), new Vector3(100f, 2f, 2f), "Fence");
        log.Pool(new Vector3(0f, 0f, 30.5f), 0.5f, "Puddle");
        log.Pool(new Vector3(200f, 0f, 0f), 30f, "Marsh");
        log.Pool(new Vector3(200f, 0f, 0f), 1f, "Spring");
        var sweep = new GameObject(world.Scene, "Sweep", new Vector3(0f, 0f, 30f));
        var bar = sweep.AddComponent<BoxCollider>();
        bar.size = new Vector3(60f, 2f, 2f);
        bar.isTrigger = true;
        sweep.AddComponent<Rigidbody>().isKinematic = true;
        log.Listen(sweep);
        Probe(new Vector3(0f, 0f, 59f), 1.5f, "Near");
        Probe(new Vector3(0f, 0f, -50f), 20f, "Wide");
        log.Floater(new Vector3(10f, 0f, 0f));
        string[] met =
        [
            "Lake: {0} Sweep", "Lake: {0} Walker", "Lake: {0} Wide", "Near: {0} Fence", "Puddle: {0} Sweep",
            "Sweep: {0} Lake", "Sweep: {0} Puddle", "Walker: {0} Lake", "Wide: {0} Lake",
        ];

        world.Run(1);
        Assert.Equal(met.Select(line => string.Format(CultureInfo.InvariantCulture, line, "enter")), log.Take());
        world.Run(1);
        Assert.Equal(met.Select(line => string.Format(CultureInfo.InvariantCulture, line, "stay")), log.Take());
    }

    /// <summary>
    /// A fixed volume hundreds of metres wide, movers inside it on the edges and corners of the coarse cells movers are
    /// found by and one just outside: each one inside makes exactly one pair, none is missed and none counted twice.
    /// </summary>
    [Fact]
    public void AVolumeSpanningManyCellsMeetsEachMoverInItOnce()
    {
        log.Pool(Vector3.Zero, 450f, "Plain");
        var spots = new (Vector3 Spot, bool Inside)[]
        {
            (new(192f, 0f, 0f), true), (new(-192f, 0f, -192f), true), (new(383.9f, 0f, 0.1f), true), (new(300f, 0f, -300f), true),
            (new(0f, 0f, 449.5f), true), (new(-5f, 0f, 3f), true), (new(320f, 0f, 320f), false), (new(0f, 0f, -452f), false),
        };
        for (int i = 0; i < spots.Length; i++) Probe(spots[i].Spot, 1f, $"P{i}");

        world.Run(1);

        var inside = Enumerable.Range(0, spots.Length).Where(i => spots[i].Inside).ToList();
        Assert.Equal(inside.Count, world.World.TriggerPairCount);
        Assert.Equal(inside.SelectMany(i => new[] { $"P{i}: enter Plain", $"Plain: enter P{i}" }).Order(StringComparer.Ordinal), log.Take());
    }

    /// <summary>
    /// A carried trigger over fixed colliders of different layers in one cell hears them in the order they were built,
    /// whichever layers they stand on, as handlers may count on which report of one step comes first.
    /// </summary>
    [Fact]
    public void ACarriedTriggerHearsTheCollidersOfACellInTheOrderTheyWereBuilt()
    {
        var built = new[] { ("A", 5), ("B", 3), ("C", 5), ("D", 4), ("E", 3) };
        for (int i = 0; i < built.Length; i++) world.Wall(new Vector3(4f + (0.4f * i), 0f, 5f), Vector3.One, built[i].Item1, built[i].Item2);
        Probe(new Vector3(5f, 0f, 5f), 3f);

        world.Run(1);

        Assert.Equal(built.Select(b => $"Probe: enter {b.Item1}"), log.Where(line => line.StartsWith("Probe", StringComparison.Ordinal)));
    }
}
