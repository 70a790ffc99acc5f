using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Carries the surround spots along with the animal they ring: after every frame the holder stands over its target
/// and keeps its own height, so the spots, placed on the ground around the animal, stay around it as it moves.
/// </summary>
public sealed class SmoothFollowHorizontal : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null || !target.gameObject.Present()) return;
        var at = target.Position;
        transform.Position = new Vector3(at.X, transform.Position.Y, at.Z);
    }
}
