using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Where the ground is below a point.
public sealed partial class SimManager
{
    /// <summary>The ground point straight below, within a distance, against the ground layers; null when nothing is hit.</summary>
    internal Vector3? GroundBelow(Vector3 from, float maxDistance) =>
        PhysicsWorld.Of(scene).Raycast(from, -Vector3.UnitY, out var hit, maxDistance, newMask) ? hit.point : null;
}
