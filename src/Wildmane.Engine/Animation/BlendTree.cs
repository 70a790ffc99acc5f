namespace Wildmane.Engine.Animation;

/// <summary>
/// Clips blended by one float parameter (for example idle, walk, trot and run by "moveSpeed"): between two
/// neighbouring thresholds the two clips mix linearly; beyond the ends the end clip plays alone.
/// </summary>
public sealed record BlendTree(string Parameter, IReadOnlyList<BlendChild> Children);
