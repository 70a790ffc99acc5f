using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Rendering;

/// <summary>The scene-wide look: ambient light, distance fog (see <see cref="DistanceFog"/>) and the quality level. A scene service.</summary>
public sealed class RenderSettings
{
    public Color ambientLight { get; set; } = new(0.45f, 0.45f, 0.5f);
    public bool fog { get; set; } = true;
    public Color fogColor { get; set; } = new(0.7f, 0.78f, 0.85f);
    public float fogStartDistance { get; set; } = 150f;
    public float fogEndDistance { get; set; } = 800f;
    public float fogDensity { get; set; } = 0.002f;

    /// <summary>How strongly drifting noise thins the thick air, 0 (evenly thick) to 1.</summary>
    public float fogNoise { get; set; }

    /// <summary>How many graphics quality levels the renderer has.</summary>
    public const int QualityLevelCount = 6;

    /// <summary>Graphics quality level 0 (lowest) to <see cref="QualityLevelCount"/> - 1.</summary>
    public int qualityLevel { get; set; } = 3;

    /// <summary>How far props are drawn, as a fraction of the camera's far plane.</summary>
    public float detailDistance { get; set; } = 1f;

    /// <summary>How far plants (grass tufts and other small props) are drawn.</summary>
    public float plantDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The share of the plants drawn, 0 to 1.</summary>
    public float plantDensity { get; set; } = 1f;

    /// <summary>Scales the distance at which props take their cheap far form.</summary>
    public float farFormScale { get; set; } = 1f;

    /// <summary>The camera's post-processing effect.</summary>
    public bool postProcessing { get; set; }
}
