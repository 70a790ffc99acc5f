namespace Wildmane.Game.Scenes.World;

/// <summary>The six dens; 4 and 5 are nests for the birds.</summary>
public static class DenTable
{
    /// <summary>The den's trigger box.</summary>
    public static readonly System.Numerics.Vector3 VolumeSize = new(14f, 8f, 14f);

    public const float PadRadius = 15f;
    public const float PadBlend = 15f;
    public const int EggSpotCount = 10;
    public const float EggRingRadius = 2.5f;
    public const int LandSpotCount = 9;
    public const float LandRingRadius = 5f;
    /// <summary>The marker stands this far out beyond the den box's front face.</summary>
    public const float PeeMarkerDistance = 6f;

    /// <summary>Dens 0 to 3 shelter from the weather; the nests do not.</summary>
    public const int WeatherShelters = 4;

    /// <summary>A prey pen keeps its animal this far to the den's left.</summary>
    public const float PreyPenSide = 10f;

    /// <summary>What a prey pen holds, by forest species: hares and pheasants.</summary>
    public static readonly int[] PenPrey = [10, 13];

    public static readonly IReadOnlyList<DenSpec> Dens =
    [
        new(0, "Meadow Hollow", ZoneTable.OpenPlains, 260f, -520f, 0f, DenShape.Overhang, PreyPen: true),
        new(1, "Mire Hollow", ZoneTable.Mirefen, -560f, -800f, 45f, DenShape.Mound, PreyPen: false),
        new(2, "Greenwood Thicket", ZoneTable.Greenwood, 680f, 600f, 200f, DenShape.RootHollow, PreyPen: true),
        new(3, "Frost Cave", ZoneTable.Frostreach, -520f, 380f, 120f, DenShape.Cave, PreyPen: false),
        new(4, "Crag Nest", ZoneTable.Frostreach, -620f, 800f, 0f, DenShape.Nest, PreyPen: false, SpireLift: 25f),
        new(5, "Mesa Nest", ZoneTable.OpenPlains, -380f, -420f, 0f, DenShape.Nest, PreyPen: false),
    ];
}
