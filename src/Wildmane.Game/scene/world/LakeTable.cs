namespace Wildmane.Game.Scenes.World;

/// <summary>The lakes and ponds of the map.</summary>
public static class LakeTable
{
    public static readonly IReadOnlyList<Lake> Lakes =
    [
        new("Mirror Lake", ZoneTable.OpenPlains, -170f, 60f, 110f, 8f, 0f, false, 4, [0, 1]),
        new("Greenwood Pond", ZoneTable.Greenwood, 520f, 560f, 70f, 4f, 12f, false, 2, [0, 1]),
        new("Mire Lagoon", ZoneTable.Mirefen, -720f, -640f, 120f, 6f, 0f, false, 3, [2, 1]),
        new("Frozen Tarn", ZoneTable.Frostreach, -420f, 720f, 45f, 3f, TarnSurface, true, 0, []),
    ];

    /// <summary>The tarn lies in a high valley; its surface sits just below the ground around it.</summary>
    private const float TarnSurface = 90f;
}
