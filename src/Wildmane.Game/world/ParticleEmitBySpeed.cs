using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>An effect that streams harder the faster its body moves: nothing at rest, its full rate from 6 m/s up.</summary>
public sealed class ParticleEmitBySpeed : Behaviour
{
    public const float FullRateSpeed = 6f;

    public Transform? myTransform;
    public ParticleEffect? myParticleSystem;
    public ParticleEffect? myEmissionModule;
    public Rigidbody? targetRigidbody;
    public float initEmmisionRate = 1f;

    public static float RateAt(float initialRate, float speed) => initialRate * Math.Clamp(speed / FullRateSpeed, 0f, 1f);

    // Taken on creation rather than at the first frame, so a stream stilled before its first frame keeps its authored rate.
    protected override void Awake()
    {
        myTransform = transform;
        myParticleSystem ??= GetComponent<ParticleEffect>();
        myEmissionModule = myParticleSystem;
        if (myEmissionModule is not null) initEmmisionRate = myEmissionModule.emissionRate;
    }

    protected override void Update()
    {
        if (myEmissionModule is null || targetRigidbody is null) return;
        myEmissionModule.emissionRate = RateAt(initEmmisionRate, targetRigidbody.velocity.Length());
    }

    public void InitializeParticles()
    {
        if (myEmissionModule is not null) myEmissionModule.emissionRate = 0f;
    }
}
