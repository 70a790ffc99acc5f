using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Grid lookups on a height field in its own space (x, z from its corner, heights from its base): the surface
/// under a point and the first crossing of a ray. Each cell holds two triangles split along its (0,0)-(1,1)
/// diagonal, as the drawn mesh and <see cref="TerrainData.HeightAtLocal"/> are; triangle 0 is the half where
/// the x fraction is at least the z fraction. Rays only meet the upper face: from below they pass.
/// </summary>
internal static class HeightFieldGeometry
{
    private const float ParameterSlack = 1e-4f;

    /// <summary>The height and face normal of the triangle under a point, which is clamped onto the field.</summary>
    public static void Surface(TerrainData data, float x, float z, out float height, out Vector3 normal, out int triangle)
    {
        int cells = data.Resolution - 1;
        float fx = Math.Clamp(x / data.CellSize, 0f, cells);
        float fz = Math.Clamp(z / data.CellSize, 0f, cells);
        int i = Math.Min((int)fx, cells - 1);
        int j = Math.Min((int)fz, cells - 1);
        float u = fx - i;
        float v = fz - j;
        int k = u >= v ? 0 : 1;
        Plane(data, i, j, k, out float h00, out float a, out float b);
        height = h00 + a * u + b * v;
        normal = FaceNormal(a, b, data.CellSize);
        triangle = TriangleIndex(cells, i, j, k);
    }

    /// <summary>The first crossing of the field's upper face by a ray with a unit direction, within maxDistance.</summary>
    public static bool Raycast(TerrainData data, float highest, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        float size = data.Size;
        if (direction.X == 0f && direction.Z == 0f) return Plumb(data, origin, direction, maxDistance, ref distance, ref normal);

        float t0 = 0f;
        float t1 = maxDistance;
        if (!Slab(origin.X, direction.X, size, ref t0, ref t1) || !Slab(origin.Z, direction.Z, size, ref t0, ref t1)) return false;

        // Nothing lies above the highest sample: skip the stretch of the ray up there.
        if (direction.Y < 0f) t0 = MathF.Max(t0, (highest - origin.Y) / direction.Y);
        else if (origin.Y > highest) return false;
        else if (direction.Y > 0f) t1 = MathF.Min(t1, (highest - origin.Y) / direction.Y);
        if (t0 > t1) return false;

        return Walk(data, origin, direction, t0, t1, ref distance, ref normal);
    }

    /// <summary>The three corners of a triangle in field space.</summary>
    public static void Corners(TerrainData data, int i, int j, int k, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        float cs = data.CellSize;
        int res = data.Resolution;
        float[] h = data.Heights;
        int row = j * res + i;
        float x0 = i * cs;
        float z0 = j * cs;
        a = new Vector3(x0, h[row], z0);
        if (k == 0)
        {
            b = new Vector3(x0 + cs, h[row + 1], z0);
            c = new Vector3(x0 + cs, h[row + res + 1], z0 + cs);
        }
        else
        {
            b = new Vector3(x0 + cs, h[row + res + 1], z0 + cs);
            c = new Vector3(x0, h[row + res], z0 + cs);
        }
    }

    public static Vector3 FaceNormal(TerrainData data, int i, int j, int k)
    {
        Plane(data, i, j, k, out _, out float a, out float b);
        return FaceNormal(a, b, data.CellSize);
    }

    public static int TriangleIndex(int cells, int i, int j, int k) => (j * cells + i) * 2 + k;

    /// <summary>A triangle's plane over its cell as h00 + a·u + b·v, with u, v the cell fractions in x and z.</summary>
    private static void Plane(TerrainData data, int i, int j, int k, out float h00, out float a, out float b)
    {
        int res = data.Resolution;
        float[] h = data.Heights;
        int row = j * res + i;
        h00 = h[row];
        float h10 = h[row + 1];
        float h01 = h[row + res];
        float h11 = h[row + res + 1];
        if (k == 0)
        {
            a = h10 - h00;
            b = h11 - h10;
        }
        else
        {
            a = h11 - h01;
            b = h01 - h00;
        }
    }

    private static Vector3 FaceNormal(float a, float b, float cellSize) => Vector3.Normalize(new Vector3(-a, cellSize, -b));

    /// <summary>A straight-down ray needs one lookup.</summary>
    private static bool Plumb(TerrainData data, Vector3 origin, Vector3 direction, float maxDistance, ref float distance, ref Vector3 normal)
    {
        if (direction.Y >= 0f || origin.X < 0f || origin.Z < 0f || origin.X > data.Size || origin.Z > data.Size) return false;
        Surface(data, origin.X, origin.Z, out float h, out normal, out _);
        distance = (origin.Y - h) / -direction.Y;
        return distance >= 0f && distance <= maxDistance;
    }

    /// <summary>Narrows [t0, t1] to where the ray is over [0, size] on one axis.</summary>
    private static bool Slab(float o, float d, float size, ref float t0, ref float t1)
    {
        if (d == 0f) return o >= 0f && o <= size;
        float a = (0f - o) / d;
        float b = (size - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>Steps cell by cell along the ray's ground track, testing the triangles of each cell it crosses.</summary>
    private static bool Walk(TerrainData data, Vector3 o, Vector3 d, float t0, float t1, ref float distance, ref Vector3 normal)
    {
        float cs = data.CellSize;
        int cells = data.Resolution - 1;
        int i = Math.Clamp((int)((o.X + d.X * t0) / cs), 0, cells - 1);
        int j = Math.Clamp((int)((o.Z + d.Z * t0) / cs), 0, cells - 1);
        int stepI = MathF.Sign(d.X);
        int stepJ = MathF.Sign(d.Z);
        float deltaX = stepI != 0 ? cs / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaZ = stepJ != 0 ? cs / MathF.Abs(d.Z) : float.PositiveInfinity;
        float nextX = stepI > 0 ? ((i + 1) * cs - o.X) / d.X : stepI < 0 ? (i * cs - o.X) / d.X : float.PositiveInfinity;
        float nextZ = stepJ > 0 ? ((j + 1) * cs - o.Z) / d.Z : stepJ < 0 ? (j * cs - o.Z) / d.Z : float.PositiveInfinity;
        float enter = t0;
        while (true)
        {
            float exit = MathF.Min(MathF.Min(nextX, nextZ), t1);
            if (Cell(data, i, j, o, d, enter, exit, ref distance, ref normal)) return true;
            if (exit >= t1) return false;
            if (nextX < nextZ)
            {
                i += stepI;
                enter = nextX;
                nextX += deltaX;
            }
            else
            {
                j += stepJ;
                enter = nextZ;
                nextZ += deltaZ;
            }

            if (i < 0 || j < 0 || i >= cells || j >= cells) return false;
        }
    }

    private static bool Cell(TerrainData data, int i, int j, Vector3 o, Vector3 d, float enter, float exit, ref float distance, ref Vector3 normal)
    {
        int res = data.Resolution;
        float[] h = data.Heights;
        int row = j * res + i;
        float top = MathF.Max(MathF.Max(h[row], h[row + 1]), MathF.Max(h[row + res], h[row + res + 1]));
        if (o.Y + d.Y * enter > top && o.Y + d.Y * exit > top) return false;

        float cs = data.CellSize;
        float u0 = o.X / cs - i;
        float v0 = o.Z / cs - j;
        float du = d.X / cs;
        float dv = d.Z / cs;
        float best = float.PositiveInfinity;
        for (int k = 0; k < 2; k++)
        {
            Plane(data, i, j, k, out float h00, out float a, out float b);
            // The ray's height over the triangle's plane falls linearly: f0 + f1·t; only a descent crosses the upper face.
            float f1 = d.Y - a * du - b * dv;
            if (f1 >= 0f) continue;
            float t = (o.Y - h00 - a * u0 - b * v0) / -f1;
            if (t < 0f || t < enter - ParameterSlack || t > exit + ParameterSlack || t >= best) continue;
            float u = u0 + du * t;
            float v = v0 + dv * t;
            if (k == 0 ? u < v - ParameterSlack : u > v + ParameterSlack) continue;
            best = t;
            normal = FaceNormal(a, b, cs);
        }

        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }
}
