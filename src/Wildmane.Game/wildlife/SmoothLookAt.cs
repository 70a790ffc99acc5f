namespace Wildmane.Game;

/// <summary>Turns its object about the vertical axis toward a target, easing in by the damping; the body stays level.</summary>
public sealed class SmoothLookAt : Behaviour
{
    public Transform? target;

    /// <summary>Share of the remaining turn made per second.</summary>
    public float damping = 6f;

    protected override void Update()
    {
        if (target is null || !target.gameObject.Present()) return;
        var toTarget = target.Position - transform.Position;
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() < 1e-6f) return;
        float yaw = Angles.YawOf(transform.Forward);
        float turn = Angles.DeltaAngle(yaw, Angles.YawOf(toTarget)) * MathF.Min(1f, damping * Time.deltaTime);
        transform.Rotation = Angles.Yaw(yaw + turn);
    }
}
