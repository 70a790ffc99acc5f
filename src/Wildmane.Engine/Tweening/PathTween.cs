using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// Moves a transform along a spline path from its start (0) to its end (1), reading the path every step
/// so that anchors moved during the travel bend the rest of the way; optionally faces along the path.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform mover;
    private readonly SplinePath path;
    private readonly bool facePath;

    internal PathTween(Transform mover, SplinePath path, float duration, bool facePath) : base(mover, duration)
    {
        this.mover = mover;
        this.path = path;
        this.facePath = facePath;
    }

    protected override void Apply(float eased)
    {
        if (path.IsDestroyed) return;
        mover.Position = path.PointAt(eased);
        if (!facePath) return;
        var direction = path.DirectionAt(eased);
        if (direction != System.Numerics.Vector3.Zero) mover.Rotation = Angles.LookRotation(direction);
    }
}
