namespace Wildmane.Engine.Audio;

/// <summary>How a spatial sound fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume within the minimum distance, then falling as minimum / distance.</summary>
    Logarithmic = 0,

    /// <summary>Full volume within the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear = 1,
}
