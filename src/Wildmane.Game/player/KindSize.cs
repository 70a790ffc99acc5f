namespace Wildmane.Game;

/// <summary>
/// The adult body of a kind in metres: nose to tail, ground to shoulder, and wing tip to wing tip for
/// the flyers (whose table gives a span instead of a shoulder height, so theirs is 0).
/// </summary>
public readonly record struct KindSize(float length, float shoulderHeight, float wingSpan);
