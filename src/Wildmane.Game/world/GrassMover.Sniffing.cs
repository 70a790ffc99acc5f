using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// A sniff spot: its particles play while it can be sniffed, stop once it is, and play again where it is placed next.
public sealed partial class GrassMover
{
    public ParticleEffect? sniffParticles;

    public bool IsSniffable => sniffParticles?.isPlaying == true;

    public void Sniffed() => sniffParticles?.Stop();
}
