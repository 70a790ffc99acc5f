using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The played animal's fire tornado ability: it travels along its up axis, hurts the wild animals it takes in on
/// entry and every 0.2 s (poisoning them and throwing them up), stops after 10 s and goes 2 s after that.
/// </summary>
public sealed class FireTornadoScript : Behaviour
{
    public const float Period = 0.2f;
    public const float EffectSeconds = 10f;
    public const float FadeSeconds = 2f;

    public float projectileSpeed = 1.3f;
    public int projectileDamage = 1;
    public readonly HazardContents enemyContents = new();
    public ParticleEffect? myParticles;

    private bool spinning;

    // Armed on every enabling, so that a tornado taken up again after it went runs its course afresh.
    protected override void OnEnable()
    {
        spinning = true;
        myParticles?.Play(true);
        InvokeRepeating(nameof(TornadoStep), Period, Period);
        Invoke(nameof(StopEffects), EffectSeconds);
    }

    protected override void FixedUpdate() => transform.Position += transform.Up * (projectileSpeed * scene.Time.fixedDeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (spinning) enemyContents.Enter(other)?.Bitten(projectileDamage, false, false, false, false, false, false, false, false, false, null);
    }

    protected override void OnTriggerExit(Collider other) => enemyContents.Leave(other);

    public void TornadoStep()
    {
        for (int i = 0; i < enemyContents.Count; i++)
        {
            enemyContents.Living(i)?.Bitten(projectileDamage, false, false, false, true, true, false, false, false, false, null);
        }
    }

    public void StopEffects()
    {
        spinning = false;
        CancelInvoke(nameof(TornadoStep));
        enemyContents.Clear();
        myParticles?.Stop();
        Invoke(nameof(Deactivate), FadeSeconds);
    }

    public void Deactivate() => gameObject.SetActive(false);
}
