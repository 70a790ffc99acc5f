using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;
using Wildmane.Engine.Scenes;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The physics of one scene, stepped once per physics step (the scene's fixed step, which slow motion scales).
/// One per scene, made on first use and kept in the scene's services. The solver runs in its deterministic
/// mode, so two worlds built and stepped alike stay bit-identical. Each step:
/// <list type="number">
/// <item>moves in the solver what the game moved by transform, and builds new or changed colliders;</item>
/// <item>joints act, then every body takes its gravity, pushes and drag; upright bodies move and slide;</item>
/// <item>the solver steps loose bodies, with their ground contacts from the terrain's grid;</item>
/// <item>new poses go back to the transforms and carried triggers, then collision enter and the trigger pass are raised.</item>
/// </list>
/// Queries see colliders where the last step (or the latest build) left them.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The layer of trigger volumes: ray and shape casts never see it.</summary>
    public const int TriggerLayer = 3;

    public const int AllLayers = ~0;

    private readonly JitterWorld solver = new();
    private readonly LayerMatrix layers = new();
    private readonly HeightFields fields;
    private readonly ShapeRegistry shapes;
    private readonly BodySet bodies;
    private readonly JointSet joints;
    private readonly TerrainContacts terrainContacts;
    private readonly ContactPass contacts = new();
    private readonly TriggerPass triggers;
    private readonly ContactDispatcher dispatcher = new();
    private readonly PhysicsQueries queries;
    private readonly MovedProxyStock movedProxies;
    private readonly SleepRoom sleepRoom;
    private readonly List<Rigidbody> readyBodies = [];
    private readonly List<PrimitiveCollider> readyColliders = [];
    private int lastColliderId;

    private PhysicsWorld()
    {
        solver.SolveMode = SolveMode.Deterministic;
        // Gravity is added with the other pushes, before drag, so the solver adds none of its own.
        solver.Gravity = JVector.Zero;
        solver.DynamicTree.Filter = (a, b) => ShapeRegistry.MayTouch(a, b, layers);
        fields = new HeightFields(solver);
        shapes = new ShapeRegistry(solver);
        ShapeRegistry.WarmRemoval(solver.CreateRigidBody());
        terrainContacts = new TerrainContacts(solver, fields);
        bodies = new BodySet(solver, shapes, new UprightMover(solver, fields), terrainContacts);
        joints = new JointSet(solver);
        triggers = new TriggerPass(layers);
        queries = new PhysicsQueries(solver, fields, shapes);
        movedProxies = new MovedProxyStock(solver);
        sleepRoom = new SleepRoom(solver);
    }

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The overlapping trigger pairs the last step found, whether or not anything listens to them: how much work the crowd makes.</summary>
    public int TriggerPairCount => triggers.FoundCount;

    /// <summary>Sets two layers apart, or lets them meet again: colliders of layers apart neither touch nor report triggers to each other.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => layers.SetApart(layer1, layer2, ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => !layers.Meet(layer1, layer2);

    public static PhysicsWorld Of(Scene scene)
    {
        var world = scene.Services.Find<PhysicsWorld>();
        if (world is not null) return world;
        world = new PhysicsWorld();
        scene.Services.Set(world);
        scene.AddFixedStepSystem(world);
        return world;
    }

    public void FixedStep(float dt)
    {
        if (!(dt > 0f)) return;
        Flush();
        bodies.SyncPoses();
        shapes.SyncTransforms();
        joints.Apply();
        contacts.KeepRoom(bodies.All.Count);
        bodies.Prepare(dt, gravity, contacts);
        terrainContacts.Register(bodies.AwakeLoose);
        movedProxies.Refill();
        sleepRoom.Keep();
        solver.Step(dt, multiThread: false);
        bodies.Finish();
        shapes.FollowCarriers();
        contacts.CollectSolverContacts(solver, shapes, fields);
        contacts.Raise(dispatcher);
        triggers.Run(bodies.All, shapes.Listed, dispatcher);
    }

    /// <summary>The nearest hit of a ray within maxDistance on the layers of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        Flush();
        return queries.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The first collider a sphere moving from origin along direction touches; distance is how far it moved.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        Flush();
        return queries.SphereCast(origin, radius, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>The first collider a capsule between the two end-sphere centres touches as it moves along direction.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        Flush();
        return queries.CapsuleCast(point1, point2, radius, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>Every collider on the mask's layers that a sphere overlaps, the terrain included.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        Flush();
        return queries.OverlapSphere(position, radius, layerMask, hitTriggers);
    }

    internal void Add(Collider collider)
    {
        if (collider.id == 0) collider.id = ++lastColliderId;
        if (collider is TerrainCollider field) fields.Add(field);
        else shapes.Add((PrimitiveCollider)collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider is TerrainCollider field) fields.Remove(field);
        else shapes.Remove((PrimitiveCollider)collider);
    }

    /// <summary>A destroyed collider, already taken out when it went off, lets go of what it kept for coming back.</summary>
    internal static void Forget(Collider collider)
    {
        if (collider is PrimitiveCollider primitive) ShapeRegistry.Forget(primitive);
    }

    internal void ColliderChanged(Collider collider)
    {
        if (collider is PrimitiveCollider primitive) shapes.Queue(primitive);
    }

    internal void ColliderLayerChanged(Collider collider)
    {
        if (collider is PrimitiveCollider primitive) shapes.Relayer(primitive);
    }

    /// <summary>
    /// Gives an object made ahead and kept switched off its solver bodies and shapes now, empty and still as a
    /// switched-off object keeps them: its first switching on in play makes none, nor grows the solver's arrays then.
    /// </summary>
    public void MakeReady(GameObject root)
    {
        root.GetComponentsInChildren(readyBodies, includeInactive: true);
        root.GetComponentsInChildren(readyColliders, includeInactive: true);
        foreach (var rb in readyBodies)
        {
            bodies.MakeParked(rb);
            rb.colliders.EnsureCapacity(readyColliders.Count);
            rb.riders.EnsureCapacity(readyColliders.Count);
        }

        foreach (var c in readyColliders) shapes.MakeKept(c);
        readyBodies.Clear();
        readyColliders.Clear();
    }

    internal void Add(Rigidbody rb) => bodies.Add(rb);

    internal void Remove(Rigidbody rb) => bodies.Remove(rb);

    internal void Forget(Rigidbody rb) => bodies.Forget(rb);

    internal void ModeChanged(Rigidbody rb) => bodies.ModeChanged(rb);

    internal void Add(Joint joint) => joints.Add(joint);

    internal void Remove(Joint joint) => joints.Remove(joint);

    /// <summary>Builds what was listed or changed since the last step, with the bodies where their transforms are.</summary>
    private void Flush()
    {
        if (!shapes.HasPending) return;
        bodies.SyncPoses();
        shapes.BuildPending();
    }
}
