using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Keeps its object on the ground or wall below it, wherever it is moved across the map.</summary>
public sealed class FollowGroundHeight : Behaviour
{
    private const float RayRise = 50f;
    private const float RayLength = 500f;

    public Transform? myTransform;
    public int rayLayerMask;

    protected override void Update()
    {
        var at = (myTransform ?? transform).Position;
        if (!PhysicsWorld.Of(scene).Raycast(at + new Vector3(0f, RayRise, 0f), -Vector3.UnitY, out var hit, RayLength, rayLayerMask)) return;
        var found = hit.collider.gameObject;
        if (found.CompareTag("Ground") || found.CompareTag("Wall")) (myTransform ?? transform).Position = new Vector3(at.X, hit.point.Y, at.Z);
    }
}
