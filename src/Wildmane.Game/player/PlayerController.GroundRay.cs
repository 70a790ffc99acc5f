using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// The ground test of every frame: a ray down from the ray point tells what the animal stands on.
public sealed partial class PlayerController
{
    /// <summary>How far the model sinks into tar each frame.</summary>
    private const float TarSinkPerFrame = 0.003f;

    /// <summary>The second ray, when the first finds nothing: from this far above the body, a little farther down.</summary>
    private const float SnapRayRise = 2f;
    private const float SnapRayLength = 2.1f;

    private PhysicsWorld Physics => PhysicsWorld.Of(scene);

    private void CastGroundRay()
    {
        ray = new Ray(rayPosition.Position, -myTransform.Up);
        if (Physics.Raycast(ray, out var groundHit, rayLength, groundLayers))
        {
            hit = groundHit;
            OnGroundHit(groundHit);
        }
        else
        {
            OnNoGround();
        }
    }

    private void OnGroundHit(RaycastHit groundHit)
    {
        curGroundTag = groundHit.collider.tag;
        string objectTag = groundHit.transform.gameObject.tag;
        bool firm = curGroundTag is "Ground" or "Wall" or "Ice" or "Enemy";
        // A flyer lifting off leaves the ground it still touches.
        if (firm && canJump && !isSwimming && !isSubmergedInWater && !(animal.canFly && IsRising))
        {
            Land();
            dinoHolder.LocalPosition = Vector3.Zero;
        }
        else if (curGroundTag is not ("Ground" or "Tarpit" or "Enemy" or "Mate") && objectTag != "Puppy")
        {
            if (animal.canFly && !isGrounded) HideGroundButton();
            dinoHolder.LocalPosition = Vector3.Zero;
        }
        else if (curGroundTag == "Tarpit" && canJump)
        {
            SinkIntoTar(groundHit);
            Land();
        }
    }

    /// <summary>Accepted ground: the animal stands, and a jump in progress ends.</summary>
    private void Land()
    {
        if (myAnimator.GetBool("isJumping"))
        {
            myAnimator.SetBool("isJumping", false);
            PlayIdle();
        }

        bool wasAirborne = !isGrounded;
        isGrounded = true;
        myAnimator.SetBool("isGrounded", true);
        if (animal.canFly && wasAirborne) LandFlyer();
    }

    private void SinkIntoTar(RaycastHit tarHit)
    {
        var forward = Vector3.Normalize(myTransform.Forward - Vector3.Dot(myTransform.Forward, tarHit.normal) * tarHit.normal);
        var tilted = LookRotation(forward, tarHit.normal);
        var model = AnimalModel?.Rotation ?? modelHolder.Rotation;
        modelHolder.Rotation = Quaternion.Slerp(model, tilted, Math.Clamp(Time.timeScale * 0.15f, 0f, 1f));
        dinoHolder.LocalPosition -= new Vector3(0f, TarSinkPerFrame, 0f);
        if (dinoHolder.LocalPosition.Y < -3f * Age.colliderRadius && isAlive) FallDeath();
    }

    private void OnNoGround()
    {
        if (!isSwimming && !animal.canFly)
        {
            BecomeAirborne();
            SnapOntoGroundJustBelow();
        }
        else if (!isSwimming)
        {
            // A flyer with nothing under it is in the air; without this it would never leave the ground.
            BecomeAirborneFlyer();
        }
        else if (isGrounded)
        {
            BecomeAirborne();
        }
    }

    private void BecomeAirborne()
    {
        modelHolder.LocalRotation = Quaternion.Identity;
        isGrounded = false;
        myAudio.Stop();
    }

    /// <summary>Ground just under the feet, which the first ray missed, takes the body down onto it.</summary>
    private void SnapOntoGroundJustBelow()
    {
        var from = myTransform.Position + new Vector3(0f, SnapRayRise, 0f);
        if (Physics.Raycast(from, -Vector3.UnitY, out var below, SnapRayLength, groundLayers) && below.collider.tag == "Ground")
        {
            myTransform.Position = myTransform.Position with { Y = below.point.Y };
        }
    }

    /// <summary>A rotation whose forward is the given direction and whose up leans toward the given up.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
