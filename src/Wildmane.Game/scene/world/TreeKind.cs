using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A kind of tree and where it grows: in <paramref name="Zone"/> (the steppe counts apart from the rest of
/// zone 0), on the listed ground layers, one chance per <paramref name="Spacing"/>-metre grid cell, on ground
/// no steeper than <paramref name="MaxSlope"/> degrees and no higher than <paramref name="MaxHeight"/>.
/// </summary>
public sealed record TreeKind(
    string Name,
    TreeShape Shape,
    int Zone,
    bool Steppe,
    IReadOnlyList<int> Layers,
    float Spacing,
    float Chance,
    float MaxSlope,
    float MaxHeight,
    float MinScale,
    float MaxScale,
    Color Leaves,
    Color Bark);
