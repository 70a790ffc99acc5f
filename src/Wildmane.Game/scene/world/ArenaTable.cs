namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The four boss arenas. Each is a flat floor inside a raised rim broken by one mouth; the mouths face
/// the way players come from.
/// </summary>
public static class ArenaTable
{
    public const float FloorRadius = 35f;
    public const float RimHeight = 12f;
    public const float RimOuterRadius = 45f;
    public const float MouthWidth = 10f;

    /// <summary>The ground beyond the rim blends back to the land over this distance.</summary>
    public const float OuterBlend = 20f;

    public const float MusicRadius = 70f;
    public const float BattleRadius = 25f;

    /// <summary>The boss spawn point lies this far inside the mouth.</summary>
    public const float SpawnInset = 12f;

    public static readonly IReadOnlyList<ArenaSpec> Arenas =
    [
        new(0, "Sunstone Ring", ZoneTable.OpenPlains, 720f, -700f, 315f),
        new(1, "Drowned Temple", ZoneTable.Mirefen, -860f, -880f, 45f),
        new(2, "Dune Bowl", ZoneTable.OpenPlains, -600f, -300f, 65f),
        new(3, "Hollow Peak", ZoneTable.Frostreach, -800f, 500f, 120f),
    ];
}
