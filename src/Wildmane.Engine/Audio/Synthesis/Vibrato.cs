namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>A wobble of a tone's frequency: this many times a second, by this share of the frequency.</summary>
public readonly record struct Vibrato(float Rate, float Depth);
