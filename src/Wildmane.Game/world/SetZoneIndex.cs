using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A map zone's trigger volume: reports to the tracker, every physics step, that the played animal is inside.</summary>
public sealed class SetZoneIndex : Behaviour
{
    public int zoneIdex;
    public MapZoneTracker tracker = null!;

    protected override void OnTriggerEnter(Collider other) => Report(other);

    protected override void OnTriggerStay(Collider other) => Report(other);

    private void Report(Collider other)
    {
        if (!other.isTrigger && other.gameObject == SimManager.instance.curPlayer) tracker.PlayerInside(zoneIdex);
    }
}
