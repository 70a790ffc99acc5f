namespace Wildmane.Game.Scenes.World;

/// <summary>
/// One map zone. Zone 0 has no box: it is wherever no other zone is.
/// <paramref name="SphereY"/> is the sky background sphere's height in this zone.
/// </summary>
public sealed record MapZone(int Index, string Name, ZoneBox? Box, float SphereY)
{
    /// <summary>The zone music's clip name.</summary>
    public string MusicName => "Music/Zone" + Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
