using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// Moves a transform to a world position from wherever it is when the tween begins. It holds the transform
/// itself rather than closures over it, and can be run again toward a new end (<see cref="TweenManager.MoveAgain"/>),
/// so an owner that moves the same way time after time makes no garbage.
/// </summary>
public sealed class MoveTween : Tween
{
    private readonly Transform transform;
    private Vector3 from;

    internal MoveTween(Transform transform, Vector3 to, float duration) : base(transform, duration)
    {
        this.transform = transform;
        from = transform.Position;
        To = to;
    }

    public Vector3 To { get; internal set; }

    protected override void Begin() => from = transform.Position;

    protected override void Apply(float eased) => transform.Position = from + (To - from) * eased;
}
