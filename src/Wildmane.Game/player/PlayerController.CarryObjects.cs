using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// A snack, a caught fish or a lit torch held in the mouth, or in the talons in the air. Prey and an object are never
// held together.
public sealed partial class PlayerController
{
    /// <summary>The object held, if any.</summary>
    public GameObject? curCarryObject;

    /// <summary>How far below a dropped object the ground is looked for.</summary>
    private const float DropReach = 20f;

    /// <summary>Takes the object into the mouth (the talons when airborne); prey held is dropped for it.</summary>
    public void GrabPhysicsObject(GameObject carryObj)
    {
        ReleasePhysicsObject();
        if (curPrey is not null || carryingPrey) ReleasePrey();
        if (carryObj.CompareTag(WildTags.Fish))
        {
            carryObj.GetComponent<FishScript>()?.Killed();
            SetColliderEnabled(carryObj, false);
        }

        var held = carryObj.transform;
        held.SetParent(isGrounded ? MouthPoint : legTreatPosition ?? MouthPoint);
        if (carryObj.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        held.LocalPosition = Vector3.Zero;
        held.LocalRotation = Quaternion.Identity;
        curCarryObject = carryObj;
        isCarryingObject = true;
        curCarryObjectTag = carryObj.tag;
    }

    /// <summary>Drops the object held where it is; a dropped torch no longer keeps the cold off.</summary>
    public void ReleasePhysicsObject()
    {
        if (curCarryObject is { } carried && carried.Present())
        {
            if (carried.CompareTag(WildTags.Fish)) SetColliderEnabled(carried, true);
            carried.transform.SetParent(null);
            if (carried.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
            else SetDown(carried.transform);
        }

        isCarryingObject = false;
        curCarryObject = null;
        curCarryObjectTag = null;
    }

    /// <summary>An object without a body of its own would stay in the air: it is put on the ground below.</summary>
    private static void SetDown(Transform dropped)
    {
        if (SimManager.instance.GroundBelow(dropped.Position, DropReach) is { } ground) dropped.Position = ground;
    }

    private static void SetColliderEnabled(GameObject owner, bool on)
    {
        if (owner.GetComponent<Collider>() is { } collider) collider.enabled = on;
    }
}
