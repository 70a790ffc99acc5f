using System.Numerics;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Raises collision enter for each pair of colliders that touch in a step but did not in the step before.
/// Touches come from the solver's contacts (loose bodies against anything, the terrain included) and from
/// the sweeps and ground checks of upright bodies. Each side hears it with the other collider, the contact
/// point, the normal facing it and its velocity relative to the other's as the step began.
/// </summary>
internal sealed class ContactPass
{
    /// <summary>Touches to make room for per body before any were seen: the ground and a few neighbours.</summary>
    private const int TouchesPerBody = 4;

    private readonly List<Begun> begun = [];
    private HashSet<long> before = [];
    private HashSet<long> now = [];
    private int room;
    private int mostTouches;

    public void Touch(Collider a, Collider b, Vector3 point, Vector3 normalTowardA, Vector3 velocityA, Vector3 velocityB)
    {
        long key = ColliderPair.KeyOf(a, b);
        if (!now.Add(key) || before.Contains(key)) return;
        bool aFirst = a.id < b.id;
        begun.Add(new Begun(
            ColliderPair.Of(a, b),
            point,
            aFirst ? normalTowardA : -normalTowardA,
            aFirst ? velocityA - velocityB : velocityB - velocityA));
    }

    public void CollectSolverContacts(JitterWorld solver, ShapeRegistry shapes, HeightFields ground)
    {
        foreach (ref var c in solver.RawData.Contacts)
        {
            if ((c.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (Find(c.Key.Key1, shapes, ground) is not { } a || Find(c.Key.Key2, shapes, ground) is not { } b) continue;
            var contact = FirstContact(c);
            var point = (c.Body1.Data.Position + contact.RelativePosition1).ToNumerics();
            // The solver's normal points from the first body toward the second.
            Touch(a, b, point, -contact.Normal.ToNumerics(), VelocityOf(a), VelocityOf(b));
        }
    }

    public void Raise(ContactDispatcher dispatcher)
    {
        foreach (var b in begun)
        {
            var pair = b.Pair;
            dispatcher.Notify(pair.First, pair.FirstCarrier, ContactEvent.CollisionEnter, pair.Second,
                new CollisionFacts(b.Point, b.NormalTowardFirst, b.FirstRelativeVelocity));
            dispatcher.Notify(pair.Second, pair.SecondCarrier, ContactEvent.CollisionEnter, pair.First,
                new CollisionFacts(b.Point, -b.NormalTowardFirst, -b.FirstRelativeVelocity));
        }

        begun.Clear();
        (before, now) = (now, before);
        now.Clear();
    }

    /// <summary>
    /// Gives the touch stores room for twice the most touches yet seen in a step, and some for each body, before
    /// the step: grown only as far as each step needs, they would grow again whenever bodies crowd closer than ever
    /// (or a few more bodies in the world move that edge), deep into play.
    /// </summary>
    public void KeepRoom(int bodyCount)
    {
        mostTouches = Math.Max(mostTouches, before.Count);
        int needed = Math.Max(2 * mostTouches, TouchesPerBody * bodyCount);
        if (room >= needed) return;
        // Twice over again, so the next growth waits for the count to double.
        room = 2 * needed;
        before.EnsureCapacity(room);
        now.EnsureCapacity(room);
        begun.EnsureCapacity(room);
    }

    private static Collider? Find(ulong id, ShapeRegistry shapes, HeightFields ground) =>
        (Collider?)shapes.Find(id)?.Owner ?? ground.FieldOfTriangle(id);

    private static Vector3 VelocityOf(Collider c) => c.attachedRigidbody?.impactVelocity ?? Vector3.Zero;

    private static ContactData.Contact FirstContact(in ContactData c) =>
        (c.UsageMask & ContactData.MaskContact0) != 0 ? c.Contact0 :
        (c.UsageMask & ContactData.MaskContact1) != 0 ? c.Contact1 :
        (c.UsageMask & ContactData.MaskContact2) != 0 ? c.Contact2 : c.Contact3;

    private readonly record struct Begun(ColliderPair Pair, Vector3 Point, Vector3 NormalTowardFirst, Vector3 FirstRelativeVelocity);
}
