using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

/// <summary>Varies a weather effect every 15 s: its density by half either way and its tilt up to 40°.</summary>
public sealed class RandomizeWeatherEffects : Behaviour
{
    public Transform myTransform = null!;
    public ParticleEffect myParticles = null!;
    public float initEmissionRate;
    public Vector3 newRotation;

    protected override void Start()
    {
        initEmissionRate = myParticles.rateMultiplier;
        newRotation = myTransform.LocalEulerAngles;
        InvokeRepeating(nameof(ChangeAmount), 5f, 15f);
    }

    public void ChangeAmount()
    {
        myParticles.rateMultiplier = initEmissionRate * Random.Range(0.5f, 1.5f);
        newRotation = new Vector3(Random.Range(0f, 40f), Random.Range(0f, 360f), 0f);
        var current = myTransform.LocalEulerAngles;
        myTransform.LocalEulerAngles = new Vector3(newRotation.X, current.Y, current.Z);
    }
}
