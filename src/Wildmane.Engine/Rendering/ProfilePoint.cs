namespace Wildmane.Engine.Rendering;

/// <summary>One point of a round shape's outline: distance from the axis, height, and the normal in that plane.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY);
