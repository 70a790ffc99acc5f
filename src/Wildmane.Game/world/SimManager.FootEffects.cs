using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// The shared effects at the animals' feet: footprints, splashes, and the debris each ground throws up.
public sealed partial class SimManager
{
    public ParticleEffect? footprintParticleSystem, footsplashParticleSystem;

    /// <summary>By terrain texture index: what a hard step throws up there.</summary>
    public ParticleEffect?[] footDebrisParticles = [];

    public ParticleEffect? GetFootDebrisParticles(int textureIndex) =>
        textureIndex >= 0 && textureIndex < footDebrisParticles.Length ? footDebrisParticles[textureIndex] : null;
}
