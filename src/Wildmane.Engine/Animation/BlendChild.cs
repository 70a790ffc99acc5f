namespace Wildmane.Engine.Animation;

/// <summary>One clip of a blend: where on the parameter it plays alone, how long one loop lasts and how fast it carries the body.</summary>
public sealed record BlendChild(float Threshold, string Clip, float Length, float RootSpeed);
