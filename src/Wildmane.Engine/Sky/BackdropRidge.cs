using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Sky;

/// <summary>
/// One far skyline of a backdrop picture: hills, peaks or a tree line. Heights are shares of the picture's
/// band above the horizon; <paramref name="Waves"/> is how many rises go round the whole circle and
/// <paramref name="Jagged"/> how much fine, sharp detail rides on them (0 smooth hills, 1 a ragged tree line).
/// </summary>
public sealed record BackdropRidge(Color Color, float Base, float Rise, int Waves, float Jagged, int Seed);
