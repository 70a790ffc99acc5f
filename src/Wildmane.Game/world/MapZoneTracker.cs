namespace Wildmane.Game;

/// <summary>
/// Keeps the current map zone on the zone volume the played animal was in at the last physics step, and 0
/// outside every volume. Going by presence rather than by entering and leaving keeps it right after a
/// respawn, a teleport or a switch to another animal, which move the played body without it crossing a wall.
/// </summary>
public sealed class MapZoneTracker : Behaviour
{
    private const int NoZone = -1;

    private int zoneSeen = NoZone;

    public void PlayerInside(int zone) => zoneSeen = zone;

    protected override void FixedUpdate()
    {
        int zone = zoneSeen == NoZone ? 0 : zoneSeen;
        zoneSeen = NoZone;
        var manager = SimManager.instance;
        if (manager.curZoneIndex != zone) manager.SetCurrentMapZone(zone);
    }
}
