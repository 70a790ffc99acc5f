using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>Where a ray or a swept shape first met a collider.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider collider { get; } = collider;

    /// <summary>The touching point on the collider's surface, in world space.</summary>
    public Vector3 point { get; } = point;

    /// <summary>The surface normal at the point, facing the caster.</summary>
    public Vector3 normal { get; } = normal;

    /// <summary>How far the ray or shape travelled from its origin.</summary>
    public float distance { get; } = distance;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The rigid body's transform when the collider belongs to one, else the collider's own.</summary>
    public Transform transform => collider.attachedRigidbody?.transform ?? collider.transform;
}
