using System.Numerics;

namespace Wildmane.Game;

// Where a fighter stands: its reach follows the two bodies, so that it strikes from where its blow can be
// answered, and the animation's steps stop at the target's body instead of walking into it.
public sealed partial class EnemyAggressiveScript
{
    /// <summary>How far beyond touching the target a blow still reaches.</summary>
    private const float StrikeGap = 0.5f;

    /// <summary>Centre distance at which the two bodies touch.</summary>
    public float contactDistance;

    /// <summary>The reach and the touching distance for the target just taken.</summary>
    private void FitReachTo(GameObject target)
    {
        contactDistance = BodyFront.Of(gameObject) + BodyFront.Of(target);
        attackDistance = contactDistance + StrikeGap;
    }

    /// <summary>
    /// The step from one position to the next, stopped where the bodies would touch (or where they are, if they
    /// already overlap): a fighter presses against its target but never passes into it.
    /// </summary>
    internal Vector3 StopAtTarget(Vector3 here, Vector3 next)
    {
        if (targetTransform is null || contactDistance <= 0f) return next;
        var t = targetTransform.Position;
        var off = new Vector2(next.X - t.X, next.Z - t.Z);
        float limit = MathF.Min(contactDistance, new Vector2(here.X - t.X, here.Z - t.Z).Length());
        float d = off.Length();
        if (d >= limit) return next;
        if (d < 1e-4f) return here with { Y = next.Y };
        off *= limit / d;
        return new Vector3(t.X + off.X, next.Y, t.Z + off.Y);
    }
}
