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

    /// <summary>Graphics quality level 0 (lowest) to 5.</summary>
    public int qualityLevel { get; set; } = 3;

    /// <summary>How far props are drawn, as a fraction of the camera's far plane.</summary>
    public float detailDistance { get; set; } = 1f;
}
