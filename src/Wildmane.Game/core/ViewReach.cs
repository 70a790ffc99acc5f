namespace Wildmane.Game;

/// <summary>
/// What one view distance level sets for drawing and spawning: the far plane, the fog (its start, its density and
/// where it closes), the tree distance and the spawn sphere. The spawn sphere is the table's own. The drawn values
/// are the table's proportions laid over the scene's own, which the middle level stands for: the world here is drawn
/// some ten times further than the table's 90 m. The far plane and the fog never come nearer than the start (the
/// fog then still starts before it ends, and a raise never shortens the view); the low levels save their work on
/// the trees, drawn less far, behind thicker air.
/// </summary>
public readonly record struct ViewReach(float FarClip, float FogStart, float FogEnd, float FogDensity, float SpawnRadius, float TreeDistance)
{
    /// <summary>The level the scene's own reach stands for.</summary>
    public const int SceneLevel = 2;

    private static readonly ViewReach[] Table =
    [
        new(60f, 0f, 65f, 0.007f, 65f, 65f),
        new(75f, 0f, 80f, 0.006f, 80f, 80f),
        new(90f, 0f, 95f, 0.005f, 95f, 95f),
        new(120f, 0f, 125f, 0.004f, 135f, 125f),
        new(160f, 0f, 170f, 0.003f, 185f, 170f),
    ];

    public static int LevelCount => Table.Length;

    /// <summary>The table's row of a level, 0 to <see cref="LevelCount"/> - 1, as the table gives it.</summary>
    public static ViewReach Row(int level) => Table[level];

    /// <summary>The reach of a level laid over the scene's own.</summary>
    public static ViewReach ForLevel(SceneReach scene, int level)
    {
        var row = Table[level];
        var middle = Table[SceneLevel];
        float far = MathF.Max(1f, row.FarClip / middle.FarClip), fog = MathF.Max(1f, row.FogEnd / middle.FogEnd);
        return row with
        {
            FarClip = scene.FarClip * far,
            FogStart = scene.FogStart * fog,
            FogEnd = scene.FogEnd * fog,
            FogDensity = scene.FogDensity * row.FogDensity / middle.FogDensity,
            TreeDistance = scene.FarClip * row.TreeDistance / middle.TreeDistance,
        };
    }

    /// <summary>The tree distance as the share of the far plane that props are drawn to.</summary>
    public float PropShare => MathF.Min(1f, TreeDistance / FarClip);
}

/// <summary>The scene's own far plane and fog, read before a view distance level first changes them.</summary>
public readonly record struct SceneReach(float FarClip, float FogStart, float FogEnd, float FogDensity);
