using System.Numerics;

namespace Wildmane.Game;

/// <summary>Turns its object about the vertical axis toward a target, easing in by the damping; the body stays level.</summary>
public sealed class SmoothLookAtHorizontal : LookAtBehaviour
{
    protected override Quaternion SmoothTurn(Vector3 direction, float share) => HorizontalTurn(direction, share);
}
