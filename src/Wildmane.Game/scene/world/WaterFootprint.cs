using System.Numerics;
using System.Runtime.CompilerServices;
using static Wildmane.Game.Scenes.World.Shaping;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Where the map's lakes and water courses lie on the ground: which points are under water, how deep
/// their beds are, and how the banks blend back into the land.
/// </summary>
internal sealed class WaterFootprint(IReadOnlyList<Lake> lakes, IReadOnlyList<WaterCourse> courses)
{
    /// <summary>Dry banks start this far above the water they hold.</summary>
    public const float ShoreLift = 0.3f;

    /// <summary>
    /// A course's bank runs at least this many metres for each metre the land stands above the water, so a
    /// stream cut deep into high ground has sloping walls, not a spiky cleft a few grid cells wide.
    /// </summary>
    private const float BankRunPerRise = 2.5f;

    /// <summary>The widest a course's bank grows however deep it cuts.</summary>
    private const float WidestBanks = 80f;

    public IReadOnlyList<Lake> Lakes => lakes;
    public IReadOnlyList<WaterCourse> Courses => courses;

    /// <summary>True under water; the bed height is the lowest bed of the waters that cover the point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryBed(Vector2 p, out float bed)
    {
        bed = float.MaxValue;
        foreach (var lake in lakes)
        {
            float d = Vector2.Distance(p, lake.Center);
            if (d < lake.Radius) bed = MathF.Min(bed, Basin(lake.Surface, lake.Depth, d / lake.Radius));
        }

        foreach (var course in courses)
        {
            var points = course.GroundPoints;
            for (int i = 0; i < course.SegmentCount; i++)
            {
                float d = DistanceToSegment(p, points[i], points[i + 1], out _);
                if (d < course.HalfWidth) bed = MathF.Min(bed, Basin(course.SegmentSurface(i), course.Depth, d / course.HalfWidth));
            }
        }

        return bed < float.MaxValue;
    }

    public bool IsWet(Vector2 p) => TryBed(p, out _);

    /// <summary>Dry ground near water, brought down (or up) to a bank just above the water's surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float BlendBanks(Vector2 p, float h)
    {
        foreach (var lake in lakes)
        {
            float d = Vector2.Distance(p, lake.Center);
            if (d < lake.Radius + Lake.ShoreBlend) h = Bank(lake.Surface, h, Smoothstep(lake.Radius, lake.Radius + Lake.ShoreBlend, d));
        }

        foreach (var course in courses)
        {
            float d = DistanceToPolyline(p, course.GroundPoints, out int segment);
            if (d >= course.HalfWidth + WidestBanks) continue;
            float surface = course.SegmentSurface(segment);
            float banks = Math.Clamp(MathF.Abs(h - surface - ShoreLift) * BankRunPerRise, course.Banks, WidestBanks);
            if (d < course.HalfWidth + banks) h = Bank(surface, h, Smoothstep(course.HalfWidth, course.HalfWidth + banks, d));
        }

        return h;
    }

    /// <summary>
    /// The surface of the water nearest the point, when the point lies within <paramref name="margin"/>
    /// of that water's edge (or in it).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryNearSurface(Vector2 p, float margin, out float surface)
    {
        surface = 0f;
        float best = margin;
        bool found = false;
        foreach (var lake in lakes)
        {
            float edge = Vector2.Distance(p, lake.Center) - lake.Radius;
            if (edge < best)
            {
                best = edge;
                surface = lake.Surface;
                found = true;
            }
        }

        foreach (var course in courses)
        {
            float edge = DistanceToPolyline(p, course.GroundPoints, out int segment) - course.HalfWidth;
            if (edge < best)
            {
                best = edge;
                surface = course.SegmentSurface(segment);
                found = true;
            }
        }

        return found;
    }

    /// <summary>A bowl: <paramref name="depth"/> below the surface at the centre, level with it at the edge.</summary>
    private static float Basin(float surface, float depth, float t) => surface - depth * (1f - t * t);

    private static float Bank(float surface, float land, float t) => Lerp(surface + ShoreLift, land, t);
}
