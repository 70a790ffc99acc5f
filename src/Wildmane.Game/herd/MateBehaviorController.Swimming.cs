using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

// Swimming: in water the mate floats at the surface, level and without gravity; out of it the ground has it again.
public sealed partial class MateBehaviorController
{
    private const float SurfaceRayHeight = 10f;
    private const float SurfaceRayLength = 30f;

    private const RigidbodyConstraints Upright = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

    public void EnterWater()
    {
        SetInWater(true);
        myAnimator?.SetTrigger("swim");
        // A carried mate swims once it is put down (its release comes back here).
        if (isGrabbed || myRigidbody is null) return;

        myRigidbody.useGravity = false;
        myRigidbody.isKinematic = false;
        myRigidbody.velocity = myRigidbody.velocity with { Y = 0f };
        myTransform.Rotation = Angles.Yaw(myTransform.EulerAngles.Y);
        var from = myTransform.Position + new Vector3(0f, SurfaceRayHeight, 0f);
        if (PhysicsWorld.Of(scene).Raycast(from, -Vector3.UnitY, out var hit, SurfaceRayLength, 1 << Layers.Water, hitTriggers: true)
            && WaterVolume(hit.collider) is { } volume)
        {
            myTransform.Position = myTransform.Position with { Y = WaterSurface.Of(volume) };
        }

        myRigidbody.constraints = Upright | RigidbodyConstraints.FreezePositionY;
    }

    public void LeaveWater()
    {
        SetInWater(false);
        if (isGrabbed || myRigidbody is null) return;
        myRigidbody.useGravity = true;
        myRigidbody.constraints = Upright;
    }

    /// <summary>The swimmable volume a ray met: the volume itself, or the one under a surface skin it met first.</summary>
    private static Collider? WaterVolume(Collider met)
    {
        if (met.tag == WildTags.Water) return met;
        var volume = met.transform.Parent?.gameObject.GetComponent<Collider>();
        return volume?.tag == WildTags.Water ? volume : null;
    }

    private void SetInWater(bool inWater)
    {
        isSwimming = inWater;
        if (myIdleBehavior is not null) myIdleBehavior.inWater = inWater;
        if (myFollowBehavior is not null) myFollowBehavior.inWater = inWater;
        myAnimator?.SetBool("isSwimming", inWater);
    }
}
