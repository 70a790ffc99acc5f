using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A blast: each <see cref="Fire"/> opens its sphere briefly, hurting the played animal and the wild animals it
/// catches by an amount that grows with the played animal's level. A wild animal it kills is no kill of the player's.
/// </summary>
public sealed class ExplosionScript : Behaviour
{
    /// <summary>The least time the blast's sphere stays open.</summary>
    public const float OpenSeconds = 0.01f;

    public AudioSource? myAudio;
    public SphereCollider? myCollider;
    public ParticleEffect? myParticles;
    public int initialDamage = 5;
    public int projectileDamage = 5;
    public bool instaKill;

    private float openedAt;
    private bool steppedOpen;

    protected override void Awake()
    {
        if (myCollider is not null) myCollider.enabled = false;
    }

    public void Fire(bool didSlow)
    {
        projectileDamage = (int)((SimManager.instance.GetPlayerLevel() / 5f + 1f) * initialDamage);
        myAudio?.Play();
        if (myCollider is null) return;
        myCollider.enabled = true;
        openedAt = scene.Time.time;
        steppedOpen = false;
    }

    public void PlayParticles() => myParticles?.Play();

    // The sphere closes only after a physics step has seen it open: a blast shorter than a step would touch nothing.
    protected override void FixedUpdate()
    {
        if (myCollider is not { enabled: true }) return;
        if (steppedOpen && scene.Time.time - openedAt >= OpenSeconds) myCollider.enabled = false;
        else steppedOpen = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other))
        {
            SimManager.instance.Player.HurtPlayer(projectileDamage, true);
        }
        else if (other.gameObject.CompareTag(WildTags.Enemy) && other.gameObject.GetComponent<EnemyAggressiveScript>() is { } animal)
        {
            animal.Bitten(projectileDamage, false, instaKill, false, false, instaKill, false, false, false, true, gameObject);
        }
    }
}
