using System.Numerics;

namespace Wildmane.Game;

/// <summary>A needle that looks at a target with only the axes its intensity keeps (1 keeps an axis, 0 locks it).</summary>
public sealed class Compass : Behaviour
{
    public GameObject? Target;
    public Vector3 RotationIntensity = Vector3.One;

    /// <summary>Points every frame; off, only once when it starts.</summary>
    public bool continuous = true;

    protected override void Start() => Point();

    protected override void Update()
    {
        if (continuous) Point();
    }

    private void Point()
    {
        if (Target is null || !Target.Present()) return;
        var toTarget = Target.transform.Position - transform.Position;
        if (toTarget.LengthSquared() < 1e-6f) return;
        transform.Rotation = Angles.FromEuler(Angles.ToEuler(Angles.LookRotation(toTarget)) * RotationIntensity);
    }
}
