using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// Jolts a transform by random offsets of up to the amplitude on each axis, fading to nothing over the
/// duration. The offset is added to whatever the transform holds, so the shake is centred on where the
/// object is, and it is taken off again at the end or when the shake is killed.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 amplitude;
    private readonly ShakeKind kind;
    private readonly GameRandom random;
    private Vector3 appliedOffset;
    private Quaternion appliedTurn = Quaternion.Identity;

    internal ShakeTween(Transform transform, Vector3 amplitude, float duration, ShakeKind kind, GameRandom random)
        : base(transform, duration)
    {
        this.transform = transform;
        this.amplitude = amplitude;
        this.kind = kind;
        this.random = random;
    }

    protected override void Apply(float eased)
    {
        float strength = 1f - eased;
        var offset = strength <= 0f
            ? Vector3.Zero
            : new Vector3(Jitter(amplitude.X), Jitter(amplitude.Y), Jitter(amplitude.Z)) * strength;
        Place(offset);
    }

    protected override void Stopped() => Place(Vector3.Zero);

    private float Jitter(float size) => random.Range(-size, size);

    private void Place(Vector3 offset)
    {
        if (kind == ShakeKind.Position)
        {
            transform.LocalPosition += offset - appliedOffset;
            appliedOffset = offset;
            return;
        }

        var turn = Angles.FromEuler(offset);
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * Quaternion.Inverse(appliedTurn) * turn);
        appliedTurn = turn;
    }
}
