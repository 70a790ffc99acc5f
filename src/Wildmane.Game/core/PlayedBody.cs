using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// Whether a collider is the played animal's own solid body, so that its probes and detectors never enter a
/// volume twice.
/// </summary>
public static class PlayedBody
{
    public static bool Is(Collider other) => !other.isTrigger && other.gameObject == SimManager.instance.curPlayer;
}
