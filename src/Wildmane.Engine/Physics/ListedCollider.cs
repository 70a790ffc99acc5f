namespace Wildmane.Engine.Physics;

/// <summary>
/// Of a listed collider, what the passes over every collider read each step, kept in listing order apart from the
/// collider: a crowd's colliders are then walked one packed row apiece, instead of through the collider, its object
/// and its body, each somewhere else in memory. The shape registry keeps it as the collider is listed, built, taken
/// off its body or moved to another layer.
/// </summary>
internal struct ListedCollider(PrimitiveCollider collider)
{
    public readonly PrimitiveCollider Collider = collider;
    public readonly Scenes.Transform Transform = collider.transform;

    /// <summary>The built shape; none until built, and none while taken off.</summary>
    public ColliderShape? Shape;

    /// <summary>The rigid body the shape rides; none for a fixed one.</summary>
    public Rigidbody? Body;

    /// <summary>The body's number, which the pair tests tell bodies apart by; -1 for a fixed collider.</summary>
    public int BodyKey = -1;

    public int Layer = collider.gameObject.layer;

    /// <summary>Whether the shape was built as a trigger.</summary>
    public bool Trigger;

    /// <summary>The transform's version when the shape last followed it.</summary>
    public int SyncedVersion = -1;
}
