using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Rendering;

/// <summary>What the frame is drawn from: the camera's place, what it sees and how far.</summary>
internal readonly record struct DrawView(Vector3 Position, ViewFrustum Frustum, float FarPlane, float DetailDistance)
{
    /// <summary>Distance from the camera to the nearest point of a box (0 inside it).</summary>
    public float DistanceTo(BoundingBox box) => Vector3.Distance(Position, Vector3.Clamp(Position, box.Min, box.Max));

    /// <summary>How far a thing with its own reach is drawn: never past the far plane scaled by the detail setting.</summary>
    public float Reach(float ownReach) => MathF.Min(ownReach, FarPlane * DetailDistance);
}
