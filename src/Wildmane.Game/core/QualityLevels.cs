namespace Wildmane.Game;

/// <summary>Which of the renderer's quality levels each of the five quality settings selects.</summary>
public static class QualityLevels
{
    /// <summary>
    /// 1, 2, the middle (n / 2 - 1), n - 2 and n - 1 of n levels, each kept within the levels there are; none
    /// when the renderer has no levels.
    /// </summary>
    public static int? Select(int setting, int levelCount)
    {
        if (levelCount <= 0) return null;
        int level = setting switch
        {
            0 => 1,
            1 => 2,
            2 => levelCount / 2 - 1,
            3 => levelCount - 2,
            _ => levelCount - 1,
        };
        return Math.Clamp(level, 0, levelCount - 1);
    }
}
