/*
 * Answers nearest-hit casts and sphere overlaps by trying up to three sources in turn: the height
 * fields, the solver's tree and the trigger tree. Each cast first goes through Prepare, which
 * stores the filter that the tree callbacks read back while the trees are walked. The distance of
 * the best hit so far then limits the next source, so whatever a later source finds can replace
 * the hit without sorting. Overlaps set the same filter themselves, gather candidates by bounding
 * box and test each one exactly.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Ray, sphere and capsule casts and sphere overlaps against the terrain (grid lookups), the solver's
/// shapes (its tree) and, when asked for, the trigger shapes (a tree of their own), filtered by a layer mask. Triggers are left out unless asked for; casts never see the
/// trigger layer; shapes a cast starts inside are passed through, as is the ground under a sphere that
/// starts on it.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly JitterWorld solver;
    private readonly HeightFields fields;
    private readonly ShapeRegistry shapes;
    /// <summary>
    /// Reused by each sphere overlap, which clears it before filling it; the results are returned
    /// in a separate array.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// The four filters are made once in the constructor and kept, so a cast creates no delegate.
    /// They can be shared because what varies between queries sits in the mask and trigger fields.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayAccepts;
    private readonly DynamicTree.RayCastFilterPost rayStartsOutside;
    private readonly DynamicTree.SweepCastFilterPre sweepAccepts;
    private readonly DynamicTree.SweepCastFilterPost sweepStartsOutside;

    // The filter of the query running now; queries never nest.
    private int mask;
    private bool withTriggers;

    public PhysicsQueries(JitterWorld solver, HeightFields fields, ShapeRegistry shapes)
    {
        this.solver = solver;
        this.fields = fields;
        this.shapes = shapes;
        rayAccepts = Accepts;
        sweepAccepts = Accepts;
        // Zero distance together with a zero normal is taken as a start inside the shape and
        // refused, so the search goes on to shapes behind it. A hit at zero distance that has a
        // normal is kept.
        rayStartsOutside = static hit => hit.Lambda > 0f || hit.Normal != JVector.Zero;
        sweepStartsOutside = static hit => hit.Lambda > 0f || hit.Normal != JVector.Zero;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers)) return false;
        bool found = false;
        // Shrinks with each hit: with a limit of 100 and ground met at 40, the solver's tree is
        // searched only to 40, and a box found at 25 leaves 25 for the trigger tree.
        float reach = maxDistance;
        if (fields.Raycast(origin, direction, reach, mask, out float d, out var n, out var field))
        {
            reach = d;
            hit = new RaycastHit(field!, origin + direction * d, n, d);
            found = true;
        }

        var o = origin.ToJitter();
        var dir = direction.ToJitter();
        if (SolidsWanted()) found |= RayCast(solver.DynamicTree, o, dir, ref reach, origin, direction, ref hit);
        if (TriggersWanted()) found |= RayCast(shapes.TriggerTreeFor(mask), o, dir, ref reach, origin, direction, ref hit);
        return found;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers)) return false;
        bool found = TerrainSphereCast(origin, radius, direction, maxDistance, ref hit);
        var o = origin.ToJitter();
        var dir = direction.ToJitter();
        // On a miss the helper leaves the hit untouched, so an earlier ground hit stands.
        if (SolidsWanted()) found |= SphereCast(solver.DynamicTree, radius, o, dir, found ? hit.distance : maxDistance, ref hit);
        if (TriggersWanted()) found |= SphereCast(shapes.TriggerTreeFor(mask), radius, o, dir, found ? hit.distance : maxDistance, ref hit);
        return found;
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers)) return false;
        // The ground is met first by one of the two end spheres.
        bool found = TerrainSphereCast(point1, radius, direction, maxDistance, ref hit);
        // The second end sphere is cast no farther than the first one's hit, so the nearer of the
        // two remains.
        found |= TerrainSphereCast(point2, radius, direction, found ? hit.distance : maxDistance, ref hit);
        if (!SolidsWanted() && !TriggersWanted()) return found;

        var axis = point2 - point1;
        float length = axis.Length();
        // With both end points nearly together there is no axis to divide by its length or to turn
        // towards, and the capsule is cast unturned, practically as a sphere.
        var orientation = length > 1e-6f ? JQuaternion.CreateFromToRotation(JVector.UnitY, (axis / length).ToJitter()) : JQuaternion.Identity;
        // End centres at heights 0.5 and 1.5 give a half length of 0.5 around a centre at height
        // 1; the radius is not part of that length.
        var capsule = new Capsule(radius, length * 0.5f, orientation, ((point1 + point2) * 0.5f).ToJitter());
        var dir = direction.ToJitter();
        if (SolidsWanted()) found |= CapsuleCast(solver.DynamicTree, capsule, dir, found ? hit.distance : maxDistance, ref hit);
        if (TriggersWanted()) found |= CapsuleCast(shapes.TriggerTreeFor(mask), capsule, dir, found ? hit.distance : maxDistance, ref hit);
        return found;
    }

    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask, bool hitTriggers)
    {
        // The filter is set here rather than through Prepare, so the trigger layer stays in the
        // mask, unlike in casts.
        mask = layerMask;
        withTriggers = hitTriggers;
        var found = new List<Collider>();
        // The height above the ground times the normal's upward part is the distance to the
        // slope's plane: 3 above ground whose normal has Y 0.5 is 1.5 away, so a radius of 2
        // touches. A centre below the ground gives a negative value and counts as touching.
        if (fields.Sample(centre.X, centre.Z, layerMask, out float ground, out var n, out var field) && (centre.Y - ground) * n.Y <= radius)
        {
            found.Add(field!);
        }

        if (!SolidsWanted() && !TriggersWanted()) return [.. found];
        var c = centre.ToJitter();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        var sphere = SupportPrimitives.CreateSphere(radius);
        var none = JQuaternion.Identity;
        candidates.Clear();
        // Both trees add to the same list, and only by bounding box, so the loop below must still
        // apply the filter and the exact shape test.
        if (SolidsWanted()) solver.DynamicTree.Query(candidates, box);
        if (TriggersWanted()) shapes.TriggerTreeFor(mask).Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !Wanted(shape)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, none, body.Orientation, c, body.Position)) found.Add(shape.Owner);
        }

        return [.. found];
    }

    /// <summary>Normalises the direction and sets the filter; false when there is nothing to cast.</summary>
    private bool Prepare(ref Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        float length = direction.Length();
        // The comparisons are negated so that NaN is refused along with zero and negative values.
        if (!(length > 0f) || !(maxDistance > 0f)) return false;
        // With a unit direction, the distance factors the casts return are world distances.
        direction /= length;
        // Drops bit 3, so a mask of 12 becomes 4.
        mask = layerMask & ~(1 << PhysicsWorld.TriggerLayer);
        withTriggers = hitTriggers;
        return true;
    }

    /// <summary>Whether the solver's tree holds any shape the running query could accept.</summary>
    private bool SolidsWanted() => (mask & shapes.SolidLayers) != 0;

    /// <summary>Whether the trigger tree holds any shape the running query could accept.</summary>
    private bool TriggersWanted() => withTriggers && (mask & shapes.TriggerLayers) != 0;

    private bool RayCast(DynamicTree tree, in JVector o, in JVector dir, ref float reach, Vector3 origin, Vector3 direction, ref RaycastHit hit)
    {
        // An unlimited cast takes the overload without a length rather than passing infinity to
        // the tree.
        bool struck = float.IsPositiveInfinity(reach)
            ? tree.RayCast(o, dir, rayAccepts, rayStartsOutside, out var proxy, out var normal, out float lambda)
            : tree.RayCast(o, dir, reach, rayAccepts, rayStartsOutside, out proxy, out normal, out lambda);
        if (!struck) return false;
        // Handed back to the caller so that the next tree is searched only up to this hit.
        reach = lambda;
        hit = new RaycastHit(((ColliderShape)proxy!).Owner, origin + direction * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    private bool SphereCast(DynamicTree tree, float radius, in JVector o, in JVector dir, float reach, ref RaycastHit hit)
    {
        bool struck = float.IsPositiveInfinity(reach)
            ? tree.SweepCastSphere(radius, o, dir, sweepAccepts, sweepStartsOutside, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, o, dir, reach, sweepAccepts, sweepStartsOutside, out proxy, out _, out pointB, out normal, out lambda);
        return Struck(struck, proxy, pointB, normal, lambda, ref hit);
    }

    private bool CapsuleCast(DynamicTree tree, in Capsule c, in JVector dir, float reach, ref RaycastHit hit)
    {
        bool struck = float.IsPositiveInfinity(reach)
            ? tree.SweepCastCapsule(c.Radius, c.Half, c.Orientation, c.Centre, dir, sweepAccepts, sweepStartsOutside, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastCapsule(c.Radius, c.Half, c.Orientation, c.Centre, dir, reach, sweepAccepts, sweepStartsOutside, out proxy, out _, out pointB, out normal, out lambda);
        return Struck(struck, proxy, pointB, normal, lambda, ref hit);
    }

    private bool TerrainSphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, ref RaycastHit hit)
    {
        if (!fields.SphereCast(origin, radius, direction, maxDistance, mask, out float d, out var n, out var point, out var field)) return false;
        // An equal distance keeps the earlier hit; a hit without a collider means nothing has been
        // met yet.
        if (hit.collider is not null && d >= hit.distance) return false;
        hit = new RaycastHit(field!, point, n, d);
        return true;
    }

    private static bool Struck(bool struck, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, ref RaycastHit hit)
    {
        if (!struck) return false;
        // A sweep's normal points toward what it met.
        hit = new RaycastHit(((ColliderShape)proxy!).Owner, pointB.ToNumerics(), -normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Refusing proxies of other types here is what lets the hit code cast the struck proxy to
    /// ColliderShape unchecked.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Wanted(shape);

    private bool Wanted(ColliderShape shape)
    {
        var owner = shape.Owner;
        // Layer and trigger flag are read from the collider at query time, not from the built
        // shape. A trigger on a wanted layer still needs the query to ask for triggers.
        return (mask & (1 << owner.gameObject.layer)) != 0 && (withTriggers || !owner.isTrigger);
    }

    /// <summary>A capsule cast's shape: radius, half the length between the end-sphere centres, axis and centre.</summary>
    private readonly record struct Capsule(float Radius, float Half, JQuaternion Orientation, JVector Centre);
}
