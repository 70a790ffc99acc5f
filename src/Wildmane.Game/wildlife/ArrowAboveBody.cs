namespace Wildmane.Game;

/// <summary>
/// Keeps the guide arrow a little above the highest point of the played animal's shown body, whatever its kind, age
/// or pose, so it never sinks into a tall animal's back or neck. It settles smoothly, so a head lowered to graze does
/// not make it jump.
/// </summary>
public sealed class ArrowAboveBody : Behaviour
{
    /// <summary>Room between the body's top and the arrow.</summary>
    public const float Clearance = 0.5f;

    /// <summary>Share of the remaining height change made per second.</summary>
    private const float SettleRate = 8f;

    public PlayerController? player;

    /// <summary>A shown arrow starts at its place, not on its way there.</summary>
    protected override void OnEnable() => Place(1f);

    protected override void LateUpdate() => Place(MathF.Min(1f, SettleRate * Time.deltaTime));

    /// <summary>The height above the played animal's root where the arrow belongs now.</summary>
    public float WantedHeight()
    {
        var root = transform.Parent;
        if (player?.Body is not { } body || root is null) return transform.LocalPosition.Y;
        return body.TopHeight() - root.Position.Y + Clearance;
    }

    private void Place(float share)
    {
        var at = transform.LocalPosition;
        transform.LocalPosition = at with { Y = at.Y + ((WantedHeight() - at.Y) * share) };
    }
}
