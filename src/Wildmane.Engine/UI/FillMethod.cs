namespace Wildmane.Engine.UI;

/// <summary>How a sprite shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole sprite.</summary>
    None,

    /// <summary>From the left edge rightward.</summary>
    Horizontal,

    /// <summary>From the bottom edge upward.</summary>
    Vertical,

    /// <summary>A pie clockwise from twelve o'clock about the centre.</summary>
    Radial,
}
