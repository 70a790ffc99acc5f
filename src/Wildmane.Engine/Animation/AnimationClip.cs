namespace Wildmane.Engine.Animation;

/// <summary>A named clip of a prop (a chest lid opening, a preview body walking): its length in seconds and whether it loops.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loop = false);
