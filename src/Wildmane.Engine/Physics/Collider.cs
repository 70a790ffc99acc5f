using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and queries; a trigger reports overlaps instead of blocking.
/// A collider moves with the nearest enabled rigid body on its object or above it; without one it is static.
/// Changes to its transform reach the physics world at the next physics step; changes to its settings at
/// the next step or query.
/// <para>
/// Triggers: after each physics step, every overlapping pair where one collider is a trigger and one moves with
/// a rigid body (kinematic ones included) raises OnTriggerEnter, then OnTriggerStay from the next step on, then
/// OnTriggerExit once they part, on the behaviours of both colliders' objects and of the objects holding their
/// rigid bodies. A trigger enabled, moved or switched on over something already inside it raises enter at the
/// next step. A collider disabled, deactivated or destroyed while inside raises exit at the next step, heard by
/// the behaviours still on active objects (those on its own inactive or destroyed object hear nothing).
/// Behaviours hear contacts whether or not they are enabled, while their object is active.
/// </para>
/// </summary>
public abstract class Collider : Behaviour
{
    private bool trigger;

    internal PhysicsWorld? world;
    internal Rigidbody? attached;

    /// <summary>The world's number for this collider, which keys its contact pairs; 0 until first listed.</summary>
    internal int id;

    /// <summary>This collider's pairs in the trigger pass's last two lists.</summary>
    internal TriggerPairHeads triggerPairs;

    public bool isTrigger
    {
        get => trigger;
        set => SetShapeValue(ref trigger, value);
    }

    /// <summary>The rigid body this collider moves with; none for a static collider.</summary>
    public Rigidbody? attachedRigidbody => attached;

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Of(scene);
        world.Add(this);
    }

    protected internal override void OnDisable() => world?.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld.Forget(this);

    internal override void LayerChanged() => world?.ColliderLayerChanged(this);

    /// <summary>Stores a setting that shapes the collider and has the world rebuild it when it changed.</summary>
    private protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        world?.ColliderChanged(this);
    }
}
