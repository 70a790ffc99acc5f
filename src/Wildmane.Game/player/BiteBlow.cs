namespace Wildmane.Game;

/// <summary>One blow of the played animal as rolled: its damage, whether it was critical and whether it poisons.</summary>
public readonly record struct BiteBlow(int damage, bool isCrit, bool poisons);
