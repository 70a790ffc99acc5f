namespace Wildmane.Engine.Relations;

/// <summary>
/// A kind of deed the scene defines, such as "Protect": how strongly it counts, the personality it
/// shows (one value per personality trait) and the pleasure, arousal and dominance it stirs (-1 to 1).
/// </summary>
public sealed record DeedDefinition(string Tag, float Impact, IReadOnlyList<float> Traits, float Pleasure, float Arousal, float Dominance);
