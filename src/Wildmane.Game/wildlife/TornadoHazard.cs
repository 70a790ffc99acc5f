using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A travelling tornado: set going on every enabling, it moves along its heading each physics step, bites the wild
/// animals it takes in on entry and every 0.2 s, calms after its effect time and goes its fade time later. What
/// sets the kinds apart is their heading, whom else they hurt and the blows of their steps.
/// </summary>
public abstract class TornadoHazard(float speed, float effectSeconds, float fadeSeconds, bool stepPoisonsAndThrows) : Behaviour
{
    public const float Period = 0.2f;

    public float projectileSpeed = speed;
    public int projectileDamage = 1;
    public readonly HazardContents enemyContents = new();
    public ParticleEffect? myParticles;

    /// <summary>Its effects still run: what enters is hurt.</summary>
    protected bool spinning;

    /// <summary>The axis it travels along.</summary>
    protected abstract Vector3 Heading { get; }

    // Armed on every enabling, so that a tornado taken up again after it went runs its course afresh.
    protected override void OnEnable()
    {
        spinning = true;
        myParticles?.Play(true);
        InvokeRepeating(nameof(TornadoStep), Period, Period);
        Invoke(nameof(StopEffects), effectSeconds);
    }

    // Put away early, it keeps nothing armed nor anything inside for its next course.
    protected override void OnDisable()
    {
        CancelInvoke();
        Calm();
    }

    protected override void FixedUpdate() => transform.Position += Heading * (projectileSpeed * scene.Time.fixedDeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (spinning) enemyContents.Enter(other)?.Bitten(projectileDamage, false, false, false, false, false, false, false, false, false, null);
    }

    protected override void OnTriggerExit(Collider other) => enemyContents.Leave(other);

    public void TornadoStep()
    {
        HurtPlayerInside();
        for (int i = 0; i < enemyContents.Count; i++)
        {
            enemyContents.Living(i)?.Bitten(projectileDamage, false, false, false, stepPoisonsAndThrows, stepPoisonsAndThrows, false, false, false, false, null);
        }
    }

    public void StopEffects()
    {
        Calm();
        CancelInvoke(nameof(TornadoStep));
        myParticles?.Stop();
        Invoke(nameof(Deactivate), fadeSeconds);
    }

    public void Deactivate() => gameObject.SetActive(false);

    /// <summary>The played animal's blow of a step, for the kinds that hurt it.</summary>
    protected virtual void HurtPlayerInside()
    {
    }

    /// <summary>Its effects end: it lets go of everything inside.</summary>
    protected virtual void Calm()
    {
        spinning = false;
        enemyContents.Clear();
    }
}
