using System.Numerics;
using System.Runtime.CompilerServices;
using static Wildmane.Game.Scenes.World.Shaping;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The map's ground height at any point: the land's relief with the mesas, spires and flood meadows,
/// then the lakes and water courses cut in, then the den pads and arena floors flattened.
/// Dry ground never sinks below <see cref="DryFloor"/> (the flood meadows below <see cref="FloodMeadow.MinHeight"/>).
/// </summary>
internal sealed class MapHeightField
{
    public const float DryFloor = 0.3f;

    /// <summary>Den pads never sit lower than this, so a den is never awash.</summary>
    private const float LowestPad = 1f;

    private readonly WaterFootprint water;
    private readonly FloodMeadow meadow;
    private readonly Vector2[] meadowCourse;
    private readonly (DenSpec Den, float Top)[] spires;
    private readonly (DenSpec Den, float Level)[] pads;
    private readonly (ArenaSpec Arena, float Floor)[] floors;

    public MapHeightField(WaterFootprint water, FloodMeadow meadow, WaterCourse meadowRiver)
    {
        this.water = water;
        this.meadow = meadow;
        meadowCourse = [.. meadowRiver.GroundPoints.Skip(meadow.FromPoint).Take(meadow.ToPoint - meadow.FromPoint + 1)];
        spires = [.. DenTable.Dens.Where(d => d.SpireLift > 0f).Select(d => (d, Relief.Height(d.X, d.Z) + d.SpireLift))];
        pads = [.. DenTable.Dens.Select(d => (d, MathF.Max(LowestPad, LandHeight(d.Center))))];
        floors = [.. ArenaTable.Arenas.Select(a => (a, MathF.Max(LowestPad, LandHeight(a.Center))))];
    }

    public static MapHeightField ForMap() => new(
        new WaterFootprint(LakeTable.Lakes, WaterCourseTable.Courses),
        WaterCourseTable.RiverMeadows,
        WaterCourseTable.LongRiver);

    public WaterFootprint Water => water;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        if (water.TryBed(p, out float bed)) return bed;
        float h = water.BlendBanks(p, LandHeight(p));
        h = FlattenSites(p, h);
        return MathF.Max(h, InFloodReach(p) ? meadow.MinHeight : DryFloor);
    }

    /// <summary>The flat level of den i's pad.</summary>
    public float PadLevel(int den) => pads[den].Level;

    /// <summary>The height of arena i's floor.</summary>
    public float FloorLevel(int arena) => floors[arena].Floor;

    /// <summary>Where the flood meadows hold the ground low: the meadows, the river banks they reach and their fading edge.</summary>
    public bool InFloodReach(Vector2 p) => FloodWeight(p) > 0f;

    /// <summary>Inside the flood meadows proper (the band the floods cover).</summary>
    public bool IsFloodMeadow(Vector2 p)
    {
        float d = DistanceToPolyline(p, meadowCourse, out _);
        return d >= meadow.InnerDistance && d <= meadow.OuterDistance;
    }

    /// <summary>The land with its raised ground and meadows, before any water or place is cut in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float LandHeight(Vector2 p)
    {
        float h = Relief.Height(p.X, p.Y);
        foreach (var form in LandformTable.Landforms)
        {
            float d = Vector2.Distance(p, form.Center);
            if (d < form.Radius + form.Edge) h = Lerp(form.Top, h, Smoothstep(form.Radius, form.Radius + form.Edge, d));
        }

        foreach (var (den, top) in spires)
        {
            float d = Vector2.Distance(p, den.Center);
            float reach = LandformTable.SpireTopRadius + LandformTable.SpireEdge;
            if (d < reach) h = Lerp(top, h, Smoothstep(LandformTable.SpireTopRadius, reach, d));
        }

        // The meadows come last: where the Sunstone plateau's west side reaches them, the meadows win.
        float flood = FloodWeight(p);
        return flood > 0f ? Lerp(h, Math.Clamp(h, meadow.MinHeight, meadow.MaxHeight), flood) : h;
    }

    /// <summary>1 over the meadows and the river banks they reach, fading to 0 beyond their outer edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float FloodWeight(Vector2 p)
    {
        float d = DistanceToPolyline(p, meadowCourse, out _);
        return 1f - Smoothstep(meadow.OuterDistance, meadow.OuterDistance + FloodMeadow.EdgeBlend, d);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float FlattenSites(Vector2 p, float h)
    {
        foreach (var (den, level) in pads)
        {
            float d = Vector2.Distance(p, den.Center);
            float reach = DenTable.PadRadius + DenTable.PadBlend;
            if (d < reach) h = Lerp(level, h, Smoothstep(DenTable.PadRadius, reach, d));
        }

        foreach (var (arena, floor) in floors) h = ArenaGround(arena, floor, p, h);
        return h;
    }

    /// <summary>A flat floor, a steep rim standing round it except at the mouth, then a blend back into the land.</summary>
    private static float ArenaGround(ArenaSpec arena, float floor, Vector2 p, float land)
    {
        Vector2 offset = p - arena.Center;
        float d = offset.Length();
        float reach = ArenaTable.RimOuterRadius + ArenaTable.OuterBlend;
        if (d >= reach) return land;

        Vector2 mouth = arena.MouthDirection;
        float along = Vector2.Dot(offset, mouth);
        float lateral = MathF.Abs(offset.X * mouth.Y - offset.Y * mouth.X);
        float halfMouth = ArenaTable.MouthWidth * 0.5f;
        float open = along > 0f ? 1f - Smoothstep(halfMouth, halfMouth + 2f, lateral) : 0f;
        float rim = ArenaTable.RimHeight * Smoothstep(ArenaTable.FloorRadius, ArenaTable.FloorRadius + 4f, d) * (1f - open);
        float inner = floor + rim;
        return d <= ArenaTable.RimOuterRadius ? inner : Lerp(inner, land, Smoothstep(ArenaTable.RimOuterRadius, reach, d));
    }
}
