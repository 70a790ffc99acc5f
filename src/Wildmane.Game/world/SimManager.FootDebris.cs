using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// What the feet kick up: a puff per zone and ground layer, asked for by the footsteps with the layer under the foot.
public sealed partial class SimManager
{
    /// <summary>One zone's puffs, by ground layer.</summary>
    public sealed class DebrisParticles
    {
        public ParticleEffect[] textureParticleSystems = [];
    }

    /// <summary>By zone.</summary>
    public DebrisParticles[] biomeDebrisParticleSystems = [];

    public ParticleEffect? footprintParticleSystem, footsplashParticleSystem;

    /// <summary>The puff of the current zone for the ground layer; none for a zone or layer without one.</summary>
    public ParticleEffect? GetFootDebrisParticles(int textureIndex)
    {
        if (curZoneIndex < 0 || curZoneIndex >= biomeDebrisParticleSystems.Length) return null;
        var byLayer = biomeDebrisParticleSystems[curZoneIndex].textureParticleSystems;
        return textureIndex >= 0 && textureIndex < byLayer.Length ? byLayer[textureIndex] : null;
    }

    public ParticleEffect? GetFootprintParticles() => footprintParticleSystem;

    public ParticleEffect? GetFootSplashParticles() => footsplashParticleSystem;
}
