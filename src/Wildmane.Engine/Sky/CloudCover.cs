namespace Wildmane.Engine.Sky;

/// <summary>How much of the sky the clouds cover, from a clear sky to a closed one.</summary>
public enum CloudCover
{
    None = 0,
    Few = 1,
    Scattered = 2,
    Broken = 3,
    Overcast = 4,
}
