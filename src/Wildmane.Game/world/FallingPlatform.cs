using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A slab of the dune bowl that gives way: the played animal standing on it sets it rocking, and if it stays 2 s the
/// slab drops through the sand; 240 s later it is back in its place, ready to fall again. Stepping off in time
/// steadies it. It stands only through the bowl's fight: put away, it is steadied and back in its place.
/// </summary>
public sealed class FallingPlatform : Behaviour
{
    public const float FallDelay = 2f;
    public const float RepositionDelay = 240f;
    private const float RockDelay = 0.1f;
    private const float RockDegrees = 1f;
    private const float RockSeconds = 0.5f;
    private static readonly Vector3 RockAxis = new(2f, 0f, 2f);

    public Rigidbody? myRigidbody;

    /// <summary>The solid slab the animal stands on; the trigger above it is the one that feels the animal.</summary>
    public BoxCollider? myCollider;

    public AudioSource? myAudio;
    public AudioClip? fallSoundClip;
    public bool isShaking, hasFallen;

    private Vector3 initPos;
    private Quaternion initRot;
    private bool started;

    protected override void Start()
    {
        initPos = transform.Position;
        initRot = transform.Rotation;
        started = true;
    }

    protected override void OnDisable()
    {
        if (!started) return;
        CancelInvoke();
        isShaking = false;
        Steady();
        if (hasFallen) Reposition();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) StartShaking();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) StopShaking();
    }

    public void StartShaking()
    {
        if (isShaking || hasFallen || !started) return;
        isShaking = true;
        TweenManager.For(scene).Turn(transform, RockAxis, RockDegrees, RockSeconds).SetEase(Ease.Shake).SetDelay(RockDelay).SetLoops(-1, TweenLoop.PingPong);
        Invoke(nameof(Fall), FallDelay);
        myAudio?.Play();
    }

    public void StopShaking()
    {
        if (!isShaking || hasFallen) return;
        isShaking = false;
        Steady();
        CancelInvoke(nameof(Fall));
    }

    public void Fall()
    {
        isShaking = false;
        hasFallen = true;
        Steady();
        if (myCollider is not null) myCollider.enabled = false;
        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        Invoke(nameof(Reposition), RepositionDelay);
        if (myAudio is not null && fallSoundClip is not null) myAudio.PlayOneShot(fallSoundClip);
    }

    public void Reposition()
    {
        hasFallen = false;
        if (myRigidbody is not null)
        {
            myRigidbody.isKinematic = true;
            myRigidbody.velocity = Vector3.Zero;
        }

        transform.SetPositionAndRotation(initPos, initRot);
        if (myCollider is not null) myCollider.enabled = true;
    }

    private void Steady()
    {
        TweenManager.For(scene).Kill(transform);
        transform.Rotation = initRot;
    }
}
