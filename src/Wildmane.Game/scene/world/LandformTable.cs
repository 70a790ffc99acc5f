namespace Wildmane.Game.Scenes.World;

/// <summary>Landforms the map's places stand on (the den spire comes with its den).</summary>
public static class LandformTable
{
    public static readonly IReadOnlyList<Landform> Landforms =
    [
        // One mesa carries both Mesa Nest (−380, −420) and the Mesa Cave (−440, −380).
        new("Red Mesa", -410f, -400f, 50f, 12f, 30f),
        // The Sunstone Ring's plateau.
        new("Sunstone Plateau", 720f, -700f, 120f, 40f, 15f),
    ];

    /// <summary>A den spire's flat top reaches this far before its flanks fall away.</summary>
    public const float SpireTopRadius = DenTable.PadRadius;

    public const float SpireEdge = 20f;
}
