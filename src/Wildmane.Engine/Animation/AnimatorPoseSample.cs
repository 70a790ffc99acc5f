namespace Wildmane.Engine.Animation;

/// <summary>
/// One clip that shapes the body this frame: the state it belongs to, its weight (the weights of a frame sum
/// to 1) and how far into one loop of the clip it is, 0..1.
/// </summary>
public readonly record struct AnimatorPoseSample(string State, string Clip, float Weight, float NormalizedTime);
