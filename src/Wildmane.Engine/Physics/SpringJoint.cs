using System.Numerics;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Pulls the anchor toward the connected anchor while their distance is outside [minDistance, maxDistance],
/// with a force of spring × the excess plus damper × the speed at which the distance grows.
/// </summary>
public sealed class SpringJoint : Joint
{
    public float spring { get; set; } = 10f;

    public float damper { get; set; } = 0.2f;

    public float minDistance { get; set; }

    public float maxDistance { get; set; }

    internal override void Apply(Jitter2.World solver, Rigidbody own)
    {
        var from = WorldAnchor;
        var to = WorldConnectedAnchor;
        var offset = to - from;
        float distance = offset.Length();
        if (distance < 1e-6f) return;
        var direction = offset / distance;
        float excess = distance - Math.Clamp(distance, minDistance, MathF.Max(minDistance, maxDistance));
        if (excess == 0f) return;
        var other = connectedBody;
        float growing = Vector3.Dot((other?.velocity ?? Vector3.Zero) - own.velocity, direction);
        float pull = spring * excess + damper * growing;
        own.AddForceAtPosition(direction * pull, from);
        other?.AddForceAtPosition(-direction * pull, to);
    }

    internal override void Release(Jitter2.World solver)
    {
    }
}
