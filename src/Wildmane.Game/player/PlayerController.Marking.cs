using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Marking: a short stand-still on the ground with its own cooldown; the den marking plays it.
public sealed partial class PlayerController
{
    /// <summary>How long marking holds the animal still, and the time before it can mark again.</summary>
    public const float MarkingTime = 1.5f;

    public Collider? peeCollider;
    public AudioClip? peeSoundClip;
    public ParticleEffect? peeParticleEffect;

    /// <summary>Marks where the animal stands: on the ground, alive, out of water, with energy, and not while marking.</summary>
    public void Pee()
    {
        if (!canAct || !canPee || !isGrounded || !isAlive || isSwimming || !SimManager.instance.HasEnergy()) return;
        peeParticleEffect?.gameObject.SetActive(true);
        AudioSource.PlayClipAtPoint(scene, peeSoundClip, myTransform.Position);
        myAnimator.SetTrigger("pee");
        if (peeCollider is not null) peeCollider.enabled = true;

        canPee = canMove = canAct = false;
        myRigidbody.velocity = Vector3.Zero;
        RestartTimer(nameof(CanPeeAgain), MarkingTime);

        StopRunning();
        ReleasePrey();
        EndStealth();
    }

    public void CanPeeAgain()
    {
        peeParticleEffect?.gameObject.SetActive(false);
        if (peeCollider is not null) peeCollider.enabled = false;
        canMove = canPee = canAct = true;
    }
}
