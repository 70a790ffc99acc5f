using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Sky;

/// <summary>A colour at a point of a gradient, the point running from 0 to 1.</summary>
public readonly record struct ColorKey(Color Color, float Time);
