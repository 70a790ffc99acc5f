using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Switches a water effect on while the body is in a water surface, starting it from a still stream.</summary>
public sealed class ParticleActivateCollisionDetector : Behaviour
{
    public const string WaterSurfaceTag = "Water Surface";

    public GameObject? toggleParticle;
    public ParticleEmitBySpeed? particleEmissionScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(WaterSurfaceTag)) return;
        toggleParticle?.SetActive(true);
        particleEmissionScript?.InitializeParticles();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(WaterSurfaceTag)) toggleParticle?.SetActive(false);
    }
}
