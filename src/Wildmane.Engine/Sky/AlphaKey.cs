namespace Wildmane.Engine.Sky;

/// <summary>An opacity at a point of a gradient, the point running from 0 to 1.</summary>
public readonly record struct AlphaKey(float Alpha, float Time);
