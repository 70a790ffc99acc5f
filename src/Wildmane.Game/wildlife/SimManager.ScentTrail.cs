using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// Scent tracking: a sniffed spot lays a visible trail toward the nearest wild animal.
public sealed partial class SimManager
{
    public const float ScentTravelSeconds = 15f;
    public const float ScentTrailSeconds = 20f;

    /// <summary>The scent trail's particles and the path they travel (scene).</summary>
    public ParticleEffect? scentParticle;
    public CurveManager? myCurveManager;

    /// <summary>Nothing without a wild animal within 200: the spot has still been sniffed.</summary>
    public void ActivateTracking(Transform startPos)
    {
        if (GetClosestEnemy(curPlayer.transform) is not { } target || scentParticle is null || myCurveManager is null) return;
        scentParticle.transform.Position = startPos.Position + Vector3.UnitY;
        scentParticle.Play(looping: true);
        myCurveManager.CreateSplinedPath(scentParticle.transform, startPos, target.transform, ScentTravelSeconds);
        // A later sniff's trail is not cut short by an earlier one's end.
        CancelInvoke(nameof(TurnOffScentTrail));
        Invoke(nameof(TurnOffScentTrail), ScentTrailSeconds);
    }

    public void TurnOffScentTrail() => scentParticle?.Stop();
}
