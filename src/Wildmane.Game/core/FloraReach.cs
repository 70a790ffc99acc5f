namespace Wildmane.Game;

/// <summary>
/// What the plant distance and density levels set. As with the view distance, the middle level stands for what the
/// scene draws at the start: plants (grass tufts, the small props) out to 90 m, props in full out to where the
/// renderer gives them their far form; the other levels keep the table's proportions to it.
/// </summary>
public static class FloraReach
{
    /// <summary>How far plants reach at the start, where the middle level's detail distance is 50.</summary>
    private const float ScenePlantDistance = 90f;

    private static readonly float[] DetailDistances = [0f, 20f, 50f, 70f, 90f];
    private static readonly float[] BillboardDistances = [10f, 30f, 60f, 90f, 130f];
    private static readonly float[] Densities = [0.1f, 0.3f, 0.6f, 0.8f, 1f];

    public static float PlantDistance(int level) => ScenePlantDistance * DetailDistances[level] / DetailDistances[ViewReach.SceneLevel];

    /// <summary>The far form distance over the scene's own.</summary>
    public static float FarFormScale(int level) => BillboardDistances[level] / BillboardDistances[ViewReach.SceneLevel];

    /// <summary>The share of plants drawn: the table's own.</summary>
    public static float Density(int level) => Densities[level];
}
