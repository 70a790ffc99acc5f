using Wildmane.Engine.Effects;

namespace Wildmane.Game;

/// <summary>Keeps an effect and the effects under it moving at real speed while the game's clock is slowed.</summary>
public sealed class ParticlesIgnoreTimescale : Behaviour
{
    public ParticleEffect? myParticles;

    protected override void OnEnable() => Mark(true);

    protected override void OnDisable() => Mark(false);

    private void Mark(bool unscaled)
    {
        if (myParticles is null) return;
        foreach (var effect in myParticles.gameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) effect.useUnscaledTime = unscaled;
    }
}
