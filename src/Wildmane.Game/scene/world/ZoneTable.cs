using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>The four map zones by index; the boxes never touch.</summary>
public static class ZoneTable
{
    public const int OpenPlains = 0;
    public const int Greenwood = 1;
    public const int Frostreach = 2;
    public const int Mirefen = 3;

    public static readonly IReadOnlyList<MapZone> Zones =
    [
        new(OpenPlains, "Open Plains", null, 0f),
        new(Greenwood, "Greenwood", new ZoneBox(200f, 980f, 200f, 980f), 8f),
        new(Frostreach, "Frostreach", new ZoneBox(-980f, -200f, 200f, 980f), 40f),
        new(Mirefen, "Mirefen", new ZoneBox(-980f, -450f, -980f, -450f), -4f),
    ];

    /// <summary>The zone whose box holds the point; 0 outside every box.</summary>
    public static int ZoneAt(Vector3 point)
    {
        foreach (var zone in Zones)
        {
            if (zone.Box is { } box && box.Contains(point)) return zone.Index;
        }

        return OpenPlains;
    }

    /// <summary>The zone under a ground point, ignoring height (what the ground painting needs).</summary>
    public static int ZoneAtGround(float x, float z)
    {
        foreach (var zone in Zones)
        {
            if (zone.Box is { } box && box.ContainsGround(x, z)) return zone.Index;
        }

        return OpenPlains;
    }
}
