using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.Unmanaged;
using Wildmane.Engine.Collections;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The listed primitive colliders and their solver shapes: each solid one rides the nearest listed rigid body on
/// its object or above it, or else a static solver body of its own. Trigger shapes stay out of the solver, whose
/// tree would search every moved trigger for pairs it only throws away: each sits on a holder body of its own in
/// a space that is never stepped, whose tree serves trigger queries (the trigger pass reads the shapes' bounds); a
/// carried trigger's holder copies its carrier's pose after every step in which the carrier moved, and the tree
/// catches up with those poses only when a query asks for triggers. Shapes are built at the next step or query after a
/// collider is listed or changed, and follow their transforms at the start of each step.
/// </summary>
internal sealed class ShapeRegistry(JitterWorld solver)
{
    private const float PoseTolerance = 1e-5f;

    /// <summary>Shapes the throwaway body carries out of a new world, for the tree's stock of free nodes.</summary>
    private const int WarmShapes = 64;

    private readonly JitterWorld triggerSpace = CreateTriggerSpace();
    private readonly List<PrimitiveCollider> colliders = [];
    private ListedCollider[] listed = new ListedCollider[64];
    private readonly List<PrimitiveCollider> pending = [];
    private readonly List<PrimitiveCollider> carriedTriggers = [];
    private readonly List<Rigidbody> triggerCarriers = [];
    private readonly List<PrimitiveCollider> subtree = [];
    // The key's comparer is made now: the runtime makes it on the first removal otherwise, deep into play.
    private readonly Dictionary<ulong, ColliderShape> byId = new(EqualityComparer<ulong>.Default);
    private FollowedCarrier[] followed = new FollowedCarrier[16];
    private ColliderShape[] riderShapes = new ColliderShape[16];
    private int followedCount;
    private bool followedStale;
    private bool carriedTreeBehind;

    public bool HasPending => pending.Count > 0;

    /// <summary>
    /// The layers that hold solid shapes, and trigger shapes, so that a query on other layers skips the solver's
    /// tree. Counted again each step; a layer given to a collider between steps counts from the next step.
    /// </summary>
    public int SolidLayers { get; private set; }

    public int TriggerLayers { get; private set; }

    /// <summary>The layers of the triggers carried by rigid bodies, counted as the others are.</summary>
    public int CarriedTriggerLayers { get; private set; }

    /// <summary>
    /// The tree of the trigger shapes, apart from the solver's, for a query on <paramref name="layerMask"/>: brought up
    /// to the carried triggers' poses when the query can meet one. A query on other layers (props placed on the
    /// ground and water, several times a frame) leaves their bounds to wait, as a stale leaf it never accepts cannot
    /// hide another.
    /// </summary>
    public DynamicTree TriggerTreeFor(int layerMask)
    {
        if (carriedTreeBehind && (layerMask & CarriedTriggerLayers) != 0) RefitCarriedTriggers();
        return triggerSpace.DynamicTree;
    }

    /// <summary>Every listed collider, in listing order, with what the passes over them read; those not built yet have no shape.</summary>
    public ReadOnlySpan<ListedCollider> Listed => listed.AsSpan(0, colliders.Count);

    /// <summary>Whether the solver should make contacts for two shapes: solid ones on different bodies, one of them loose, on layers that meet.</summary>
    public static bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b, LayerMatrix layers) =>
        a is ColliderShape sa && b is ColliderShape sb &&
        !ReferenceEquals(sa.RigidBody, sb.RigidBody) &&
        !sa.Owner.isTrigger && !sb.Owner.isTrigger &&
        (sa.RigidBody.MotionType == MotionType.Dynamic || sb.RigidBody.MotionType == MotionType.Dynamic) &&
        layers.Meet(sa.Owner.gameObject.layer, sb.Owner.gameObject.layer);

    public void Add(PrimitiveCollider c)
    {
        c.slot = colliders.Count;
        colliders.Add(c);
        // The rows grow with the list's own room, so they take room only when the list does.
        if (listed.Length < colliders.Capacity) Array.Resize(ref listed, colliders.Capacity);
        listed[c.slot] = new ListedCollider(c);
        Queue(c);
    }

    /// <summary>
    /// Takes the collider out while it is off. A trigger keeps its holder, empty, in the trigger space, which is never
    /// stepped: switched on again (a pooled animal's perimeter, handed out anew) it rides the same one.
    /// </summary>
    public void Remove(PrimitiveCollider c)
    {
        if (c.slot < 0) return;
        Detach(c);
        if (!ReferenceEquals(c.standalone?.World, triggerSpace)) RemoveHolder(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.slot] = moved;
        listed[c.slot] = listed[last];
        moved.slot = c.slot;
        colliders.RemoveAt(last);
        listed[last] = default;
        c.slot = -1;
        c.needsBuild = false;
    }

    /// <summary>The collider's object moved to another layer: its pairs and the layers counted follow from the next pass.</summary>
    public void Relayer(PrimitiveCollider c)
    {
        if (c.slot >= 0) listed[c.slot].Layer = c.gameObject.layer;
    }

    /// <summary>Has the collider's shape rebuilt at the next step or query.</summary>
    public void Queue(PrimitiveCollider c)
    {
        if (c.slot < 0 || c.needsBuild) return;
        c.needsBuild = true;
        pending.Add(c);
    }

    /// <summary>Queues the listed colliders on the body's object and below, which may now ride it.</summary>
    public void QueueSubtree(Rigidbody rb)
    {
        rb.gameObject.GetComponentsInChildren(subtree, includeInactive: true);
        foreach (var c in subtree) Queue(c);
        subtree.Clear();
    }

    /// <summary>Takes every collider off a body that leaves the world; they find their new carrier when rebuilt.</summary>
    public void Release(Rigidbody rb)
    {
        while (rb.colliders.Count > 0)
        {
            var c = rb.colliders[^1];
            Detach(c);
            Queue(c);
        }
    }

    public void BuildPending()
    {
        // By index: a build never queues another, but the list must not be walked while it could grow.
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.needsBuild && c.slot >= 0) Build(c);
        }

        pending.Clear();
    }

    /// <summary>
    /// Follows the transforms that changed since the last step: moved, re-parented or re-scaled colliders. A carried
    /// collider's shape sits in its body's space, so its body moving alone leaves the shape as it is; one whose chain
    /// did not change at all is passed over without walking it.
    /// </summary>
    public void SyncTransforms()
    {
        SolidLayers = TriggerLayers = CarriedTriggerLayers = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            ref var row = ref listed[i];
            if (row.Shape is null) continue;
            // Nothing on the chain changed since the last look: neither its pose nor its scale can have.
            int version = row.Transform.Version;
            if (version != row.SyncedVersion)
            {
                var c = row.Collider;
                if (row.Body is not { } rb || MovedOnCarrier(c, rb)) Sync(c);
                // A carrier moving alone leaves the shape as it is: looked at, it waits for the next change.
                else row.SyncedVersion = version;
            }

            CountLayer(in row);
        }
    }

    /// <summary>
    /// Whether the collider moved, was re-parented or re-scaled within its carrier's space, or was re-scaled with
    /// its carrier. Another body listed between them queues the collider's build, so the carrier stays the nearest.
    /// </summary>
    private static bool MovedOnCarrier(PrimitiveCollider c, Rigidbody carrier) =>
        c.transform.ChangesBelow(carrier.transform) != c.syncedBelowCarrier || c.transform.LossyScale != c.builtScale;

    /// <summary>
    /// Brings the holders and bounds of the triggers on each carrier that moved since the last step to its new pose;
    /// a carrier that stood still costs one comparison, however many triggers it carries. The carriers are walked from
    /// a packed list of what that comparison reads (the solver pose's handle beside the pose last followed), so a
    /// crowd's still carriers cost no look at their bodies. The tree is left behind: keeping it up to date would cost
    /// a tree update for every trigger moved past its margin, each step, for the few queries that ask.
    /// </summary>
    public void FollowCarriers()
    {
        if (followedStale) PackCarriers();
        for (int i = 0; i < followedCount; i++)
        {
            ref var carrier = ref followed[i];
            ref var data = ref carrier.Pose.Data;
            if (data.Position == carrier.Position && data.Orientation == carrier.Orientation) continue;
            carrier.Position = data.Position;
            carrier.Orientation = data.Orientation;
            int end = carrier.FirstRider + carrier.Riders;
            for (int r = carrier.FirstRider; r < end; r++)
            {
                // A rider's holder carries its shape alone.
                if (SolverPose.Write(riderShapes[r].RigidBody, data.Position, data.Orientation)) carriedTreeBehind = true;
            }
        }
    }

    /// <summary>
    /// Lists the carriers and their riders' shapes again after a trigger mounted or left one. Every carrier counts as
    /// not followed yet, so all riders are brought to their carriers' poses at once; those already there stay as they are.
    /// </summary>
    private void PackCarriers()
    {
        followedStale = false;
        if (followed.Length < triggerCarriers.Count) followed = new FollowedCarrier[2 * triggerCarriers.Count];
        if (riderShapes.Length < carriedTriggers.Count) riderShapes = new ColliderShape[2 * carriedTriggers.Count];
        int riders = 0;
        for (int i = 0; i < triggerCarriers.Count; i++)
        {
            var rb = triggerCarriers[i];
            followed[i] = new FollowedCarrier(rb.body!.Handle, riders, rb.riders.Count);
            foreach (var c in rb.riders) riderShapes[riders++] = c.shape!;
        }

        // Shapes no longer listed are not kept alive from here.
        Array.Clear(riderShapes, riders, riderShapes.Length - riders);
        followedCount = triggerCarriers.Count;
    }

    private void RefitCarriedTriggers()
    {
        var tree = triggerSpace.DynamicTree;
        foreach (var c in carriedTriggers) SolverPose.Refit(tree, c.standalone!);
        carriedTreeBehind = false;
    }

    public ColliderShape? Find(ulong shapeId) => byId.GetValueOrDefault(shapeId);

    private void Sync(PrimitiveCollider c)
    {
        var tr = c.transform;
        listed[c.slot].SyncedVersion = tr.Version;
        var rb = Carrier(c);
        if (!ReferenceEquals(rb, c.attached) || tr.LossyScale != c.builtScale)
        {
            Build(c);
            return;
        }

        if (rb is not null)
        {
            c.syncedBelowCarrier = tr.ChangesBelow(rb.transform);
            Place(c, rb.transform.Position, rb.transform.Rotation, out var position, out var rotation);
            var shape = c.shape!;
            if ((shape.Translation.ToNumerics() - position).LengthSquared() > PoseTolerance * PoseTolerance) shape.Translation = position.ToJitter();
            var current = JQuaternion.CreateFromMatrix(shape.Transformation).ToNumerics();
            if (MathF.Abs(Quaternion.Dot(current, rotation)) < 1f - PoseTolerance) shape.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
            return;
        }

        var holder = c.standalone!;
        var p = tr.Position.ToJitter();
        var q = tr.Rotation.ToJitter();
        if (c.isTrigger) SolverPose.Place(triggerSpace, holder, p, q);
        else
        {
            if (holder.Position != p) holder.Position = p;
            if (holder.Orientation != q) holder.Orientation = q;
        }
    }

    private void Build(PrimitiveCollider c)
    {
        c.needsBuild = false;
        Detach(c);
        var tr = c.transform;
        var scale = tr.LossyScale;
        var rb = Carrier(c);
        JitterBody holder;
        Vector3 position;
        Quaternion rotation;
        // A holder of the other kind's world, left from before the collider became or stopped being a trigger, goes.
        if (c.standalone is not null && !ReferenceEquals(c.standalone.World, c.isTrigger ? triggerSpace : solver)) RemoveHolder(c);
        if (rb is not null && !c.isTrigger)
        {
            RemoveHolder(c);
            holder = rb.body!;
            Place(c, rb.transform.Position, rb.transform.Rotation, out position, out rotation);
        }
        else if (rb is not null)
        {
            holder = c.standalone ??= CreateStatic(triggerSpace);
            SolverPose.Place(triggerSpace, holder, rb.body!.Position, rb.body.Data.Orientation);
            Place(c, rb.transform.Position, rb.transform.Rotation, out position, out rotation);
        }
        else
        {
            holder = c.standalone ??= CreateStatic(c.isTrigger ? triggerSpace : solver);
            holder.Position = tr.Position.ToJitter();
            holder.Orientation = tr.Rotation.ToJitter();
            Place(c, tr.Position, tr.Rotation, out position, out rotation);
        }

        var shape = Shape(c, scale, position.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
        holder.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // Only solid shapes make contacts, and the two worlds number their shapes each on their own.
        if (!c.isTrigger) byId[shape.ShapeId] = shape;
        c.shape = shape;
        c.attached = rb;
        c.builtScale = scale;
        ref var row = ref listed[c.slot];
        row.Shape = shape;
        row.Body = rb;
        row.BodyKey = rb?.key ?? -1;
        row.Trigger = c.isTrigger;
        row.SyncedVersion = tr.Version;
        CountLayer(in row);
        if (rb is null) return;
        c.syncedBelowCarrier = tr.ChangesBelow(rb.transform);
        rb.colliders.Add(c);
        if (c.isTrigger) Mount(c, rb);
        else BodySet.Weigh(rb);
    }

    /// <summary>The collider's shape for a build: the kept one resized and placed again, or else a new one.</summary>
    private static ColliderShape Shape(PrimitiveCollider c, Vector3 scale, in JVector translation, in JMatrix rotation)
    {
        if (c.keptShape is not { } kept) return new ColliderShape(c.Primitive(null, scale), c, translation, rotation);
        c.keptShape = null;
        c.Primitive(kept.OriginalShape, scale);
        kept.Place(translation, rotation);
        return kept;
    }

    private void Detach(PrimitiveCollider c)
    {
        if (c.shape is not { } shape) return;
        bool trigger = !ReferenceEquals(shape.RigidBody?.World, solver);
        if (!trigger) byId.Remove(shape.ShapeId);
        shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.shape = null;
        c.keptShape = shape;
        if (c.slot >= 0)
        {
            ref var row = ref listed[c.slot];
            row.Shape = null;
            row.Body = null;
            row.BodyKey = -1;
        }

        if (c.attached is { } rb)
        {
            rb.colliders.RemoveSame(c);
            if (trigger) Dismount(c, rb);
            else if (rb.body is not null) BodySet.Weigh(rb);
        }

        c.attached = null;
    }

    /// <summary>A trigger starts riding its carrier; the riders all follow their carriers again at the next step.</summary>
    private void Mount(PrimitiveCollider c, Rigidbody rb)
    {
        carriedTriggers.Add(c);
        if (rb.riders.Count == 0) triggerCarriers.Add(rb);
        rb.riders.Add(c);
        followedStale = true;
    }

    private void Dismount(PrimitiveCollider c, Rigidbody rb)
    {
        carriedTriggers.RemoveSame(c);
        rb.riders.RemoveSame(c);
        if (rb.riders.Count == 0) triggerCarriers.RemoveSame(rb);
        followedStale = true;
    }

    /// <summary>The shape of a collider never switched on, made now and kept as a switched-off one's is; a trigger's holder with it.</summary>
    public void MakeKept(PrimitiveCollider c)
    {
        if (c.shape is not null || c.keptShape is not null) return;
        c.keptShape = new ColliderShape(c.Primitive(null, c.transform.LossyScale), c, JVector.Zero, JMatrix.Identity);
        if (c.isTrigger) c.standalone ??= CreateStatic(triggerSpace);
    }

    /// <summary>A destroyed collider's holder, kept while it was off, leaves its space.</summary>
    public static void Forget(PrimitiveCollider c) => RemoveHolder(c);

    private static void RemoveHolder(PrimitiveCollider c)
    {
        if (c.standalone is not { } holder) return;
        holder.World.Remove(holder);
        c.standalone = null;
    }

    private void CountLayer(in ListedCollider row)
    {
        int bit = 1 << row.Layer;
        if (!row.Trigger) SolidLayers |= bit;
        else
        {
            TriggerLayers |= bit;
            if (row.Body is not null) CarriedTriggerLayers |= bit;
        }
    }

    /// <summary>The space of the trigger holders: nothing in it ever makes a pair.</summary>
    private static JitterWorld CreateTriggerSpace()
    {
        var space = new JitterWorld();
        space.DynamicTree.Filter = static (_, _) => false;
        WarmRemoval(CreateStatic(space));
        return space;
    }

    /// <summary>
    /// The solver grows its free lists the first time a shape and a body leave it; a throwaway body does that
    /// while the world is made, so the first animal taken out of play makes no garbage. Its shapes leave together, so
    /// the tree's stack of free nodes grows at once to hold as many as a crowd of moving shapes frees in play: each
    /// shape moved past its margin frees its node before it takes one again.
    /// </summary>
    internal static void WarmRemoval(JitterBody body)
    {
        var shapes = new Jitter2.Collision.Shapes.SphereShape[WarmShapes];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = new Jitter2.Collision.Shapes.SphereShape(0.5f);
            body.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
        }

        foreach (var shape in shapes) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        body.World.Remove(body);
    }

    private static JitterBody CreateStatic(JitterWorld world)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Friction = BodySet.Friction;
        return body;
    }

    /// <summary>The nearest listed rigid body on the collider's object or above it.</summary>
    private static Rigidbody? Carrier(PrimitiveCollider c)
    {
        for (var t = c.transform; t is not null; t = t.Parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.slot >= 0) return rb;
        }

        return null;
    }

    /// <summary>The collider's centre and axis in the space of the body that carries it.</summary>
    private static void Place(PrimitiveCollider c, Vector3 bodyPosition, Quaternion bodyRotation, out Vector3 position, out Quaternion rotation)
    {
        var tr = c.transform;
        var own = tr.Rotation;
        var centre = tr.Position + Vector3.Transform(c.center * tr.LossyScale, own);
        var inverse = Quaternion.Conjugate(bodyRotation);
        position = Vector3.Transform(centre - bodyPosition, inverse);
        rotation = Quaternion.Normalize(inverse * own * c.AxisRotation);
    }

    /// <summary>
    /// A carrier of triggers as the follow walks it: its solver pose's handle, the pose its riders were last brought
    /// to (none, a zero rotation, when newly listed), and where its riders' shapes stand in the packed list.
    /// </summary>
    private struct FollowedCarrier(JHandle<RigidBodyData> pose, int firstRider, int riders)
    {
        public readonly JHandle<RigidBodyData> Pose = pose;
        public readonly int FirstRider = firstRider;
        public readonly int Riders = riders;
        public JVector Position;
        public JQuaternion Orientation;
    }
}
