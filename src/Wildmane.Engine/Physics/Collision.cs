using System.Numerics;

namespace Wildmane.Engine.Physics;

/// <summary>A solid contact that began this physics step, as one of the two sides sees it.</summary>
public sealed class Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; } = collider;

    public Vector3 point { get; } = point;

    /// <summary>The contact normal, pointing away from the other collider toward this side.</summary>
    public Vector3 normal { get; } = normal;

    /// <summary>This side's velocity relative to the other's as the step began; its length is the impact speed.</summary>
    public Vector3 relativeVelocity { get; } = relativeVelocity;

    public Scenes.GameObject gameObject => collider.gameObject;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
