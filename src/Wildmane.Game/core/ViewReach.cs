namespace Wildmane.Game;

/// <summary>
/// How far one view distance level draws: the far plane, the fog (its start, its density and where it closes) and
/// the share of the far plane that props are drawn to. Levels are measured against the scene's own reach (what the
/// start shows), which no level cuts short: the low levels save work by drawing fewer far props behind thicker
/// air, the high ones see beyond the start through thinner air.
/// </summary>
public readonly record struct ViewReach(float FarClip, float FogStart, float FogEnd, float FogDensity, float PropShare)
{
    private static readonly float[] WorldScale = [1f, 1f, 1f, 1.3f, 1.6f];
    private static readonly float[] DensityScale = [1.4f, 1.2f, 1f, 0.8f, 0.6f];
    private static readonly float[] PropShares = [0.5f, 0.75f, 1f, 1f, 1f];

    public static int LevelCount => WorldScale.Length;

    /// <summary>The reach of a level, 0 to <see cref="LevelCount"/> - 1, over the scene's reach.</summary>
    public static ViewReach ForLevel(ViewReach scene, int level)
    {
        float scale = WorldScale[level];
        return new ViewReach(scene.FarClip * scale, scene.FogStart * scale, scene.FogEnd * scale, scene.FogDensity * DensityScale[level], scene.PropShare * PropShares[level]);
    }
}
