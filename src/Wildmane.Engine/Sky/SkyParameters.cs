namespace Wildmane.Engine.Sky;

/// <summary>
/// The colours of one half of the day. A day set runs from sunrise (0) through noon (0.5) to sunset (1);
/// a night set from sunset (0) through midnight (0.5) to sunrise (1).
/// </summary>
public sealed class SkyParameters(Gradient lightColor, Gradient skyColor, Gradient ambientColor, Gradient cloudColor, Gradient fogColor)
{
    /// <summary>The colour of the sun by day, of the moon by night.</summary>
    public Gradient LightColor { get; set; } = lightColor;
    public Gradient SkyColor { get; set; } = skyColor;
    public Gradient AmbientColor { get; set; } = ambientColor;
    public Gradient CloudColor { get; set; } = cloudColor;
    public Gradient FogColor { get; set; } = fogColor;

    /// <summary>A plain daylight look: warm at dawn and dusk, clear blue at noon.</summary>
    public static SkyParameters Day() => new(
        Gradient.Even(new(1f, 0.72f, 0.5f), new(1f, 0.97f, 0.9f), new(1f, 0.62f, 0.4f)),
        Gradient.Even(new(0.85f, 0.62f, 0.5f), new(0.5f, 0.7f, 0.95f), new(0.9f, 0.55f, 0.4f)),
        Gradient.Even(new(0.45f, 0.4f, 0.4f), new(0.5f, 0.52f, 0.55f), new(0.45f, 0.38f, 0.36f)),
        Gradient.Even(new(1f, 0.8f, 0.7f), new(1f, 1f, 1f), new(1f, 0.75f, 0.6f)),
        Gradient.Even(new(0.85f, 0.7f, 0.62f), new(0.72f, 0.8f, 0.88f), new(0.88f, 0.66f, 0.56f)));

    /// <summary>A plain moonlit look, darkest at midnight.</summary>
    public static SkyParameters Night() => new(
        Gradient.Even(new(0.55f, 0.6f, 0.8f), new(0.6f, 0.68f, 0.9f), new(0.55f, 0.6f, 0.8f)),
        Gradient.Even(new(0.16f, 0.15f, 0.28f), new(0.03f, 0.05f, 0.12f), new(0.18f, 0.16f, 0.3f)),
        Gradient.Even(new(0.16f, 0.17f, 0.24f), new(0.1f, 0.12f, 0.2f), new(0.16f, 0.17f, 0.24f)),
        Gradient.Even(new(0.3f, 0.3f, 0.38f), new(0.15f, 0.16f, 0.22f), new(0.3f, 0.3f, 0.38f)),
        Gradient.Even(new(0.2f, 0.2f, 0.3f), new(0.06f, 0.08f, 0.14f), new(0.22f, 0.2f, 0.32f)));
}
