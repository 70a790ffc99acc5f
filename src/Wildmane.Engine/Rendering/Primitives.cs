using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// Meshes of simple solids, each centred on the origin with y up and triangles wound counter-clockwise seen
/// from outside. Build one mesh per shape and share it: renderers that share a mesh are drawn together, and
/// the object's scale sizes each one.
/// </summary>
public static class Primitives
{
    /// <summary>A box with flat faces.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new SurfaceBuilder();
        var h = size * 0.5f;
        b.Quad(new(h.X, 0, 0), new(0, h.Y, 0), new(0, 0, h.Z), 1, 1);
        b.Quad(new(-h.X, 0, 0), new(0, 0, h.Z), new(0, h.Y, 0), 1, 1);
        b.Quad(new(0, h.Y, 0), new(0, 0, h.Z), new(h.X, 0, 0), 1, 1);
        b.Quad(new(0, -h.Y, 0), new(h.X, 0, 0), new(0, 0, h.Z), 1, 1);
        b.Quad(new(0, 0, h.Z), new(h.X, 0, 0), new(0, h.Y, 0), 1, 1);
        b.Quad(new(0, 0, -h.Z), new(0, h.Y, 0), new(h.X, 0, 0), 1, 1);
        return b.Build(name);
    }

    /// <summary>A unit cube (1 m on each side).</summary>
    public static Mesh Cube(string name = "Cube") => Box(Vector3.One, name);

    /// <summary>A flat rectangle in the x-z plane facing up, split into cells so that fog and light vary across it.</summary>
    public static Mesh Plane(Vector2 size, int subdivisions = 1, string name = "Plane")
    {
        if (subdivisions < 1) throw new ArgumentOutOfRangeException(nameof(subdivisions));
        var b = new SurfaceBuilder();
        b.Quad(Vector3.Zero, new(0, 0, size.Y * 0.5f), new(size.X * 0.5f, 0, 0), subdivisions, subdivisions);
        return b.Build(name);
    }

    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "Sphere")
    {
        CheckRound(segments, rings);
        var profile = new List<ProfilePoint>(rings + 1);
        AddArc(profile, radius, 0f, 0f, MathF.PI, rings);
        return Lathe.Build(name, profile, segments);
    }

    /// <summary>
    /// Twenty equal triangles round a ball, a corner at the top and the bottom, shaded smooth: rounder for its
    /// triangles than a sphere of rings, for balls a few pixels across.
    /// </summary>
    public static Mesh Icosahedron(float radius, string name = "Icosahedron")
    {
        // Two rings of five between the poles, the lower turned half a step.
        float ringY = radius / MathF.Sqrt(5f), ringRadius = 2f * ringY;
        var positions = new Vector3[12];
        positions[0] = new(0f, radius, 0f);
        positions[11] = new(0f, -radius, 0f);
        for (int k = 0; k < 5; k++)
        {
            float upper = MathF.Tau * k / 5f, lower = upper + MathF.PI / 5f;
            positions[1 + k] = new(ringRadius * MathF.Sin(upper), ringY, ringRadius * MathF.Cos(upper));
            positions[6 + k] = new(ringRadius * MathF.Sin(lower), -ringY, ringRadius * MathF.Cos(lower));
        }

        var indices = new List<int>(60);
        for (int k = 0; k < 5; k++)
        {
            int next = (k + 1) % 5;
            // Counter-clockwise seen from outside, as the lathe winds them.
            indices.AddRange([0, 1 + k, 1 + next]);
            indices.AddRange([1 + k, 6 + k, 1 + next]);
            indices.AddRange([1 + next, 6 + k, 6 + next]);
            indices.AddRange([11, 6 + next, 6 + k]);
        }

        return new Mesh(name, positions, [.. positions.Select(Vector3.Normalize)], [.. indices]);
    }

    /// <summary>A capsule standing on the y axis; <paramref name="height"/> includes both round ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 5, string name = "Capsule")
    {
        CheckRound(segments, capRings);
        float half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<ProfilePoint>(2 * capRings + 2);
        AddArc(profile, radius, half, 0f, MathF.PI / 2f, capRings);
        AddArc(profile, radius, -half, MathF.PI / 2f, MathF.PI, capRings);
        return Lathe.Build(name, profile, segments);
    }

    /// <summary>A cylinder standing on the y axis with flat ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder") =>
        Frustum(radius, radius, height, segments, name);

    /// <summary>A flat round face at the origin looking up (+y): the top of a cylinder without the rest.</summary>
    public static Mesh Disc(float radius, int segments = 16, string name = "Disc")
    {
        CheckRound(segments, 1);
        return Lathe.Build(name, [new(0f, 0f, 0f, 1f), new(radius, 0f, 0f, 1f)], segments);
    }

    /// <summary>
    /// The side of a truncated cone standing on the y axis, open at both ends: a triangle pair per segment (one at a
    /// tip), for things so thin on screen that their ends never show.
    /// </summary>
    public static Mesh Tube(float bottomRadius, float topRadius, float height, int segments = 16, string name = "Tube")
    {
        CheckRound(segments, 1);
        float h = height * 0.5f;
        var side = SideNormal(bottomRadius, topRadius, height);
        return Lathe.Build(name, [new(topRadius, h, side.X, side.Y), new(bottomRadius, -h, side.X, side.Y)], segments);
    }

    /// <summary>A cone standing on the y axis: a flat base at the bottom, the tip at the top.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone") =>
        Frustum(radius, 0f, height, segments, name);

    /// <summary>A truncated cone (for trunks and limbs that taper): bottom and top radii, flat ends.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16, string name = "Frustum")
    {
        CheckRound(segments, 1);
        float h = height * 0.5f;
        var side = SideNormal(bottomRadius, topRadius, height);
        var profile = new List<ProfilePoint>(6);
        if (topRadius > 0f)
        {
            profile.Add(new(0f, h, 0f, 1f));
            profile.Add(new(topRadius, h, 0f, 1f));
        }

        profile.Add(new(topRadius, h, side.X, side.Y));
        profile.Add(new(bottomRadius, -h, side.X, side.Y));
        profile.Add(new(bottomRadius, -h, 0f, -1f));
        profile.Add(new(0f, -h, 0f, -1f));
        return Lathe.Build(name, profile, segments);
    }

    /// <summary>The side's normal in the (radial, up) plane: it leans up by the taper.</summary>
    private static Vector2 SideNormal(float bottomRadius, float topRadius, float height) =>
        Vector2.Normalize(new Vector2(height, bottomRadius - topRadius));

    private static void AddArc(List<ProfilePoint> profile, float radius, float centreY, float fromAngle, float toAngle, int steps)
    {
        for (int k = 0; k <= steps; k++)
        {
            float a = fromAngle + (toAngle - fromAngle) * k / steps;
            float r = MathF.Sin(a);
            float y = MathF.Cos(a);
            profile.Add(new(MathF.Max(0f, r * radius), centreY + y * radius, MathF.Max(0f, r), y));
        }
    }

    private static void CheckRound(int segments, int rings)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A round shape needs at least 3 segments.");
        if (rings < 1) throw new ArgumentOutOfRangeException(nameof(rings));
    }
}
