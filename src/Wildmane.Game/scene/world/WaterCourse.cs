using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Running water along a polyline of ground points. A level course keeps one surface height
/// (<paramref name="Surface"/>); a stepped course runs level from each point to the next at the next
/// point's height, so it falls at every point but the last (the points' y give the heights).
/// The bed sinks <paramref name="Depth"/> below the surface on the centre line, and the ground blends
/// back to the land over <paramref name="Banks"/> metres beyond the half-width.
/// </summary>
public sealed record WaterCourse(
    string Name,
    IReadOnlyList<Vector3> Points,
    bool Stepped,
    float Surface,
    float HalfWidth,
    float Depth,
    float Banks)
{
    public IReadOnlyList<Vector2> GroundPoints { get; } = [.. Points.Select(Shaping.Ground)];

    public int SegmentCount => Points.Count - 1;

    /// <summary>The water surface over segment i.</summary>
    public float SegmentSurface(int segment) => Stepped ? Points[segment + 1].Y : Surface;
}
