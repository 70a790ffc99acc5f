using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A knock heard when the object is struck hard enough: a gentle touch stays silent.</summary>
public sealed class ImpactSound : Behaviour
{
    public const float MinImpactSpeed = 0.9f;

    public AudioClip? trashHitSound;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.Length() > MinImpactSpeed) source?.PlayOneShot(trashHitSound);
    }
}
