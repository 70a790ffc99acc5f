using System.Numerics;

namespace Wildmane.Game;

/// <summary>Turns level toward a target like the horizontal looker, but snaps its forward axis (not its back) onto it.</summary>
public sealed class NewLookAt : LookAtBehaviour
{
    protected override bool FadesWhenNear => false;

    protected override Quaternion SmoothTurn(Vector3 direction, float share) => HorizontalTurn(direction, share);

    protected override Quaternion SnapTurn(Vector3 direction) => Angles.LookRotation(direction);
}
