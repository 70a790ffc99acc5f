using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The played animal's fire tornado ability: it travels along its up axis, hurts the wild animals it takes in on
/// entry and every 0.2 s (poisoning them and throwing them up), stops after 10 s and goes 2 s after that.
/// </summary>
public sealed class FireTornadoScript() : TornadoHazard(1.3f, EffectSeconds, FadeSeconds, stepPoisonsAndThrows: true)
{
    public const float EffectSeconds = 10f;
    public const float FadeSeconds = 2f;

    protected override Vector3 Heading => transform.Up;
}
