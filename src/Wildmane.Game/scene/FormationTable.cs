using System.Numerics;

namespace Wildmane.Game.Scenes;

/// <summary>The travel-herd formations: nine places each (one per mate slot), x to the right and z forward of the leader.</summary>
public static class FormationTable
{
    public const int PlaceCount = 9;

    public sealed record Formation(string Name, IReadOnlyList<Vector2> Places);

    public static readonly IReadOnlyList<Formation> Formations =
    [
        new("Wedge", [new(3, -3), new(-3, -3), new(6, -6), new(-6, -6), new(9, -9), new(-9, -9), new(12, -12), new(-12, -12), new(0, -8)]),
        new("Column", [.. Enumerable.Range(0, PlaceCount).Select(i => new Vector2(0, -4 * (i + 1)))]),
        new("Ring", [.. Enumerable.Range(0, PlaceCount).Select(i => new Vector2(6 * MathF.Sin(i * 40 * MathF.PI / 180), 6 * MathF.Cos(i * 40 * MathF.PI / 180)))]),
        new("Line", [new(3, 0), new(-3, 0), new(6, 0), new(-6, 0), new(9, 0), new(-9, 0), new(12, 0), new(-12, 0), new(0, -5)]),
    ];

    public static bool IsKnown(int formationIndex) => formationIndex >= 0 && formationIndex < Formations.Count;

    /// <summary>The formation of an index; an unknown index falls back to the first.</summary>
    public static Formation Of(int formationIndex) => Formations[IsKnown(formationIndex) ? formationIndex : 0];
}
