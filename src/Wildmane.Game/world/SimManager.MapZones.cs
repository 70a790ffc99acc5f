namespace Wildmane.Game;

// The map zone the played animal is in. The sun colour, the background and the zone music follow with the zones' own work.
public sealed partial class SimManager
{
    public void SetCurrentMapZone(int newZoneIndex) => curZoneIndex = newZoneIndex;

    public int GetZoneIndex() => curZoneIndex;
}
