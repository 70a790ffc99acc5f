using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

/// <summary>The scene's shared one-off effects, played where they happen.</summary>
public sealed class ParticleManager : Behaviour
{
    public static ParticleManager? instance { get; private set; }

    /// <summary>Dust and stones thrown up by a slam on the ground.</summary>
    public ParticleEffect? groundSlamParticles;

    public void PlayGroundSlam(Vector3 position)
    {
        if (!groundSlamParticles.Present()) return;
        groundSlamParticles.transform.Position = position;
        groundSlamParticles.Play();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
