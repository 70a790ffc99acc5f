namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// A feature one kind has on top of its plan. <see cref="Spread"/> turns horns outward from straight back and
/// <see cref="Sweep"/> tips them back from straight up, both in degrees.
/// </summary>
public sealed record BodyExtra(BodyExtraKind Kind, float Size = 1f, bool MaleOnly = false, float Spread = 0f, float Sweep = 0f);
