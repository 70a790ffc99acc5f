using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// Effects shown on wild animals: blood where a blow lands, stars over a stunned animal.
public sealed partial class SimManager
{
    public ParticleEffect? bloodParticleSystem;
    public ParticleEffect? stunnedParticleSystem;

    public void PlayBloodParticleEffect(Vector3 pos) => PlayAt(bloodParticleSystem, pos);

    public void PlayStunnedParticleEffect(Vector3 pos) => PlayAt(stunnedParticleSystem, pos);
}
