using System.Numerics;

namespace Wildmane.Engine.Physics;

/// <summary>A solid contact reported to both bodies' behaviours.</summary>
public sealed class Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; } = collider;
    public Vector3 point { get; } = point;
    public Vector3 normal { get; } = normal;
    public Vector3 relativeVelocity { get; } = relativeVelocity;
    public Scenes.GameObject gameObject => collider.gameObject;
}
