using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A pool of slime left by a lump of goo: the played animal burns while it stands in it. After a while it swells for
/// 3 s, its blast's reach showing, and bursts: the body goes and an animal within 5 units loses 0.3 of its health.
/// It is put away soon after, or with the fight.
/// </summary>
public sealed class SlimeController : Behaviour
{
    public const float LieSeconds = 6f;
    public const float SwellSeconds = 3f;
    public const float BlastReach = 5f;
    public const float BlastShare = 0.3f;
    public const float ClearSeconds = 1f;
    private const float SwellFrom = 0.3f;

    /// <summary>The slime's drawn body: the animal burns in it only while it shows.</summary>
    public GameObject? body;

    /// <summary>The swelling dome of the coming blast, as wide as its reach.</summary>
    public GameObject? explodeParticles;
    public ParticleEffect? blastParticles;
    public AudioClip? expandingSound, explodeSound;
    public BossController? myBoss;
    public AudioSource? myAudio;

    private bool burning;
    private float swellStart = -1f;

    public void SetBoss(BossController? boss) => myBoss = boss;

    // Every spreading lies its full time again.
    protected override void OnEnable()
    {
        body?.SetActive(true);
        explodeParticles?.SetActive(false);
        swellStart = -1f;
        Invoke(nameof(Explode), LieSeconds);
    }

    // Put away with the animal inside, it would leave it burning for good.
    protected override void OnDisable()
    {
        CancelInvoke();
        Release();
    }

    protected override void Update()
    {
        if (swellStart < 0f || explodeParticles is null) return;
        float t = MathF.Min(1f, (scene.Time.time - swellStart) / SwellSeconds);
        explodeParticles.transform.LocalScale = new Vector3(SwellFrom + ((1f - SwellFrom) * t));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayedBody.Is(other) || burning || body is not { activeSelf: true }) return;
        burning = true;
        SimManager.instance.Player.StartBurning();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) Release();
    }

    public void Explode()
    {
        myAudio?.PlayOneShot(expandingSound);
        explodeParticles?.SetActive(true);
        swellStart = scene.Time.time;
        Invoke(nameof(HideBody), SwellSeconds);
    }

    public void HideBody()
    {
        var at = (body ?? gameObject).transform.Position;
        body?.SetActive(false);
        explodeParticles?.SetActive(true);
        blastParticles?.Play();
        myAudio?.PlayOneShot(explodeSound);
        // With its body gone nothing burns any more.
        Release();
        var manager = SimManager.instance;
        if (Vector3.Distance(manager.curPlayer.transform.Position, at) <= BlastReach) manager.Player.HitForHealthPercentage(BlastShare);
        Invoke(nameof(PutAway), ClearSeconds);
    }

    public void PutAway() => gameObject.SetActive(false);

    private void Release()
    {
        if (!burning) return;
        burning = false;
        SimManager.instance.Player.StopBurning();
    }
}
