using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Carries an upright body through one step: pushes it out of walls and props it overlaps, sweeps its solid
/// shapes along the way and slides along what they meet, then keeps it on the terrain. Ground up to 45° is
/// stood on (lifted straight up, held there when walking down it); steeper ground blocks like a wall. Loose
/// bodies are no obstacle here: the upright body's solver body pushes them aside during the step.
/// </summary>
internal sealed class UprightMover
{
    /// <summary>The gap kept to obstacles, so that the next sweep starts clear of them.</summary>
    private const float Skin = 0.01f;

    private const int MostSlides = 4;
    private const int MostPushOuts = 3;

    /// <summary>How far below its feet a grounded body walking downhill still finds the ground.</summary>
    private const float SnapDistance = 0.1f;

    /// <summary>
    /// Pressing into another character's body this squarely (the share of the blocked travel left along its
    /// surface), the walker turns aside round it instead.
    /// </summary>
    private const float HeadOnShare = 0.35f;

    /// <summary>The share of the blocked travel a walker keeps while turning aside round another character.</summary>
    private const float SlideOffShare = 0.5f;

    /// <summary>cos 45°: the steepest ground that can be stood on.</summary>
    private const float WalkableNormalY = 0.70710677f;

    private readonly JitterWorld solver;
    private readonly HeightFields fields;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly DynamicTree.SweepCastFilterPre blocks;
    private readonly DynamicTree.SweepCastFilterPost startsClear;
    private JitterBody? moving;

    public UprightMover(JitterWorld solver, HeightFields fields)
    {
        this.solver = solver;
        this.fields = fields;
        blocks = Blocks;
        // A sweep that starts inside a shape reports it at once with no normal; the push-out has dealt with those.
        startsClear = static hit => hit.Lambda > 0f || hit.Normal != JVector.Zero;
    }

    public Vector3 Move(Rigidbody rb, Vector3 start, Quaternion rotation, Vector3 travel, ref Vector3 velocity, ContactPass contacts)
    {
        moving = rb.body;
        var p = PushOut(rb, start, rotation, contacts);
        p = Slide(rb, p, rotation, travel, ref velocity, contacts);
        p = StandOnGround(rb, p, rotation, ref velocity, contacts);
        moving = null;
        return p;
    }

    private bool Blocks(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && !ReferenceEquals(s.RigidBody, moving) && !s.Owner.isTrigger && s.RigidBody.MotionType != MotionType.Dynamic;

    private Vector3 PushOut(Rigidbody rb, Vector3 p, Quaternion rotation, ContactPass contacts)
    {
        var q = rotation.ToJitter();
        for (int pass = 0; pass < MostPushOuts; pass++)
        {
            bool pushed = false;
            foreach (var c in rb.colliders)
            {
                if (c.isTrigger || c.shape is not { } shape) continue;
                var jp = p.ToJitter();
                shape.CalculateBoundingBox(q, jp, out var box);
                box.Min -= new JVector(Skin);
                box.Max += new JVector(Skin);
                candidates.Clear();
                solver.DynamicTree.QueryWithRoom(candidates, box);
                foreach (var proxy in candidates)
                {
                    if (!Blocks(proxy)) continue;
                    var other = (ColliderShape)proxy;
                    var ob = other.RigidBody;
                    if (!NarrowPhase.MprEpa(shape, other, q, ob.Orientation, jp, ob.Position, out _, out var pointB, out var normal, out float depth) || depth <= 0f) continue;
                    // The normal points into the obstacle: step back against it.
                    var n = normal.ToNumerics();
                    p -= n * (depth + Skin);
                    jp = p.ToJitter();
                    pushed = true;
                    contacts.Touch(c, other.Owner, pointB.ToNumerics(), -n, rb.impactVelocity, Vector3.Zero);
                }
            }

            if (!pushed) break;
        }

        return p;
    }

    private Vector3 Slide(Rigidbody rb, Vector3 p, Quaternion rotation, Vector3 travel, ref Vector3 velocity, ContactPass contacts)
    {
        for (int i = 0; i < MostSlides; i++)
        {
            float length = travel.Length();
            if (length < 1e-6f) break;
            var direction = travel / length;
            if (!Sweep(rb, p, rotation, direction, length + Skin, out var hit))
            {
                p += travel;
                break;
            }

            contacts.Touch(hit.Self, hit.Other, hit.Point, hit.Normal, rb.impactVelocity, Vector3.Zero);
            // Stop a skin's width short of the surface, measured along its normal.
            float into = MathF.Max(-Vector3.Dot(direction, hit.Normal), 1e-3f);
            float advance = Math.Clamp(hit.Distance - Skin / into, 0f, length);
            p += direction * advance;
            var blocked = travel - direction * advance;
            travel = Along(blocked, hit.Normal);
            if (IsCharacter(hit.Other) && travel.LengthSquared() < HeadOnShare * HeadOnShare * blocked.LengthSquared())
            {
                travel = AsideOf(hit.Other, p, blocked, hit.Normal);
            }

            velocity = Along(velocity, hit.Normal);
        }

        return p;
    }

    /// <summary>Another character: a body moved by its own controller, not the fixed world.</summary>
    private static bool IsCharacter(Collider other) => other.attachedRigidbody is { isKinematic: true };

    /// <summary>
    /// Level along the other body's surface, away from its centre, so that a walker pressing squarely into an
    /// animal slides off it the way it would round a shoulder; a wall stops it as before.
    /// </summary>
    private static Vector3 AsideOf(Collider other, Vector3 p, Vector3 blocked, Vector3 normal)
    {
        var side = new Vector3(-normal.Z, 0f, normal.X);
        float length = side.Length();
        if (length < 1e-4f) return Vector3.Zero;
        side /= length;
        var centre = other.transform.Position - p;
        // Dead centre either way round will do: the side follows the surface alone, the same every step.
        if (Vector3.Dot(side, centre) > 0f) side = -side;
        return side * (blocked.Length() * SlideOffShare);
    }

    /// <summary>Drops the part of a vector that heads into a surface.</summary>
    private static Vector3 Along(Vector3 value, Vector3 normal)
    {
        float into = Vector3.Dot(value, normal);
        return into < 0f ? value - into * normal : value;
    }

    private bool Sweep(Rigidbody rb, Vector3 p, Quaternion rotation, Vector3 direction, float reach, out SweepHit hit)
    {
        hit = default;
        float nearest = reach;
        bool found = false;
        var q = rotation.ToJitter();
        var jp = p.ToJitter();
        var jd = direction.ToJitter();
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger || c.shape is not { } shape) continue;
            if (!solver.DynamicTree.SweepCast(shape, q, jp, jd, nearest, blocks, startsClear, out var proxy, out _, out var pointB, out var normal, out float lambda)) continue;
            nearest = lambda;
            // The sweep's normal points toward the obstacle.
            hit = new SweepHit(c, ((ColliderShape)proxy!).Owner, pointB.ToNumerics(), -normal.ToNumerics(), lambda);
            found = true;
        }

        return found;
    }

    /// <summary>
    /// Lifts the body out of the terrain, or down onto it when it walked off a little step, using the lowest
    /// point of each solid shape against the ground's plane under that point.
    /// </summary>
    private Vector3 StandOnGround(Rigidbody rb, Vector3 p, Quaternion rotation, ref Vector3 velocity, ContactPass contacts)
    {
        float gap = float.PositiveInfinity;
        var normal = Vector3.UnitY;
        var point = p;
        PrimitiveCollider? self = null;
        TerrainCollider? field = null;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger || c.shape is not { } shape) continue;
            var low = Support(shape, p, rotation, -Vector3.UnitY);
            if (!fields.Sample(low.X, low.Z, PhysicsWorld.AllLayers, out float h, out var n, out var f)) continue;
            // The deepest point against the ground's slope, not just the lowest one.
            var deep = Support(shape, p, rotation, -n);
            if (fields.Sample(deep.X, deep.Z, PhysicsWorld.AllLayers, out float h2, out var n2, out var f2))
            {
                (low, h, n, f) = (deep, h2, n2, f2);
            }

            float g = (low.Y - h) * n.Y;
            if (g >= gap) continue;
            gap = g;
            normal = n;
            point = new Vector3(low.X, h, low.Z);
            self = c;
            field = f;
        }

        bool walkable = normal.Y >= WalkableNormalY;
        bool snaps = walkable && rb.grounded && rb.useGravity && velocity.Y <= 0f && gap <= SnapDistance;
        if (self is null || (gap >= 0f && !snaps))
        {
            rb.grounded = false;
            return p;
        }

        if (walkable)
        {
            p.Y -= gap / normal.Y;
            if (velocity.Y < 0f) velocity.Y = 0f;
        }
        else
        {
            p -= normal * gap;
            velocity = Along(velocity, normal);
        }

        rb.grounded = walkable;
        contacts.Touch(self, field!, point, normal, rb.impactVelocity, Vector3.Zero);
        return p;
    }

    /// <summary>The point of a body's shape farthest along a world direction, with the body at p.</summary>
    private static Vector3 Support(ColliderShape shape, Vector3 p, Quaternion rotation, Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Conjugate(rotation)).ToJitter();
        shape.SupportMap(local, out var extreme);
        return p + Vector3.Transform(extreme.ToNumerics(), rotation);
    }

    private readonly record struct SweepHit(Collider Self, Collider Other, Vector3 Point, Vector3 Normal, float Distance);
}
