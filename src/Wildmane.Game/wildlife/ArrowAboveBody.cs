using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Keeps the guide arrow just ahead of the played animal's snout, a little above the highest point of its shown
/// body, whatever its kind, age or pose: it never sinks into a tall animal's back or neck, and the camera behind,
/// which looks over the head, sees it beyond the head instead of losing it above the view. It settles smoothly, so
/// a head lowered to graze does not make it jump.
/// </summary>
public sealed class ArrowAboveBody : Behaviour
{
    /// <summary>Room between the body's top and the arrow.</summary>
    public const float Clearance = 0.15f;

    /// <summary>How far ahead of the snout, along the animal's heading.</summary>
    public const float Lead = 1f;

    /// <summary>Share of the remaining move made per second.</summary>
    private const float SettleRate = 8f;

    public PlayerController? player;

    /// <summary>A shown arrow starts at its place, not on its way there.</summary>
    protected override void OnEnable() => Place(1f);

    protected override void LateUpdate() => Place(MathF.Min(1f, SettleRate * Time.deltaTime));

    /// <summary>Where the arrow belongs now, in the world: ahead of the snout, the clearance above the body's top.</summary>
    public Vector3? WantedPosition()
    {
        if (player?.Body is not { } body || transform.Parent is not { } root) return null;
        var heading = root.Forward with { Y = 0f };
        if (heading.LengthSquared() > 1e-6f) heading = Vector3.Normalize(heading);
        var ahead = body.snout.Position + (heading * Lead);
        return ahead with { Y = body.TopHeight() + Clearance };
    }

    private void Place(float share)
    {
        if (WantedPosition() is not { } wanted || transform.Parent is not { } root) return;
        var at = transform.LocalPosition;
        transform.LocalPosition = at + ((root.InverseTransformPoint(wanted) - at) * share);
    }
}
