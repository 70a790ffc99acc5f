namespace Wildmane.Engine.Animation;

/// <summary>Where a blend parameter falls: between two neighbouring children, <see cref="Fraction"/> of the way to the upper one.</summary>
internal readonly record struct BlendPoint(int Lower, int Upper, float Fraction);
