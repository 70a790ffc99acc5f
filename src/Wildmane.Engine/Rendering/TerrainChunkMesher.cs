using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// Builds meshes of square chunks of a height field at a level of detail (every step-th sample). Normals
/// and ground colours come from the full grid at every level, so a chunk looks the same whichever level
/// draws it; a skirt hanging from each chunk's rim hides the cracks where levels meet. Chunks are given
/// in cells: the one at (x, z) of size n covers samples x..x+n and z..z+n, clipped to the field.
/// </summary>
public sealed class TerrainChunkMesher
{
    private readonly TerrainData data;
    private readonly Vector3 origin;
    private readonly Vector3[] normals;
    private readonly Color[] colors;

    public TerrainChunkMesher(TerrainData data, Vector3 origin, SplatPalette palette)
    {
        this.data = data;
        this.origin = origin;
        Cells = data.Resolution - 1;
        normals = new Vector3[data.Heights.Length];
        colors = new Color[data.Heights.Length];
        for (int j = 0; j < data.Resolution; j++)
        {
            for (int i = 0; i < data.Resolution; i++)
            {
                normals[j * data.Resolution + i] = NormalAt(i, j);
                colors[j * data.Resolution + i] = GroundColor(i, j, palette);
            }
        }
    }

    /// <summary>Cells along each side of the field.</summary>
    public int Cells { get; }

    /// <summary>The world box of a chunk's ground (skirts not included).</summary>
    public BoundingBox Bounds(int x0, int z0, int cells)
    {
        CheckInside(x0, cells);
        CheckInside(z0, cells);
        int x1 = Math.Min(x0 + cells, Cells), z1 = Math.Min(z0 + cells, Cells);
        float low = float.MaxValue, high = float.MinValue;
        for (int j = z0; j <= z1; j++)
        {
            for (int i = x0; i <= x1; i++)
            {
                float h = data.Heights[j * data.Resolution + i];
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
            }
        }

        return new BoundingBox(
            origin + new Vector3(x0 * data.CellSize, low, z0 * data.CellSize),
            origin + new Vector3(x1 * data.CellSize, high, z1 * data.CellSize));
    }

    /// <summary>How far a skirt hangs below the rim at a level of detail: deeper where the coarse mesh strays further.</summary>
    public float SkirtDepth(int step) => MathF.Max(1f, step * data.CellSize);

    /// <summary>The chunk's mesh in world space, using every <paramref name="step"/>-th sample (and always the rim's last).</summary>
    public Mesh Build(int x, int z, int cells, int step)
    {
        if (step < 1) throw new ArgumentOutOfRangeException(nameof(step));
        var xs = SampleLine(x, cells, step);
        var zs = SampleLine(z, cells, step);
        int nx = xs.Length;
        int nz = zs.Length;
        var positions = new List<Vector3>(nx * nz + 2 * (nx + nz));
        var meshNormals = new List<Vector3>(positions.Capacity);
        var meshColors = new List<Color>(positions.Capacity);
        var indices = new List<int>((nx - 1) * (nz - 1) * 6 + 12 * (nx + nz));
        for (int b = 0; b < nz; b++)
        {
            for (int a = 0; a < nx; a++) AddSample(xs[a], zs[b], 0f);
        }

        for (int b = 0; b + 1 < nz; b++)
        {
            for (int a = 0; a + 1 < nx; a++)
            {
                int p00 = b * nx + a;
                int p10 = p00 + 1;
                int p01 = p00 + nx;
                int p11 = p01 + 1;
                // Split along the (0,0)-(1,1) diagonal, as the height queries interpolate.
                indices.AddRange([p00, p01, p11, p00, p11, p10]);
            }
        }

        float depth = SkirtDepth(step);
        AddSkirt(Enumerable.Range(0, nx).ToArray(), -Vector3.UnitZ);
        AddSkirt(Enumerable.Range(0, nx).Select(a => (nz - 1) * nx + a).ToArray(), Vector3.UnitZ);
        AddSkirt(Enumerable.Range(0, nz).Select(b => b * nx).ToArray(), -Vector3.UnitX);
        AddSkirt(Enumerable.Range(0, nz).Select(b => b * nx + nx - 1).ToArray(), Vector3.UnitX);
        return new Mesh($"Terrain chunk {x},{z} size {cells} step {step}", [.. positions], [.. meshNormals], [.. indices], [.. meshColors]);

        void AddSample(int i, int j, float drop)
        {
            int s = j * data.Resolution + i;
            positions.Add(origin + new Vector3(i * data.CellSize, data.Heights[s] - drop, j * data.CellSize));
            meshNormals.Add(normals[s]);
            meshColors.Add(colors[s]);
        }

        void AddSkirt(int[] rim, Vector3 outward)
        {
            int first = positions.Count;
            foreach (int top in rim)
            {
                var p = positions[top];
                positions.Add(p - new Vector3(0f, depth, 0f));
                meshNormals.Add(meshNormals[top]);
                meshColors.Add(meshColors[top]);
            }

            for (int k = 0; k + 1 < rim.Length; k++)
            {
                int a = rim[k], b = rim[k + 1], c = first + k + 1, d = first + k;
                var facing = Vector3.Cross(positions[b] - positions[a], positions[d] - positions[a]);
                if (Vector3.Dot(facing, outward) >= 0f) indices.AddRange([a, b, d, b, c, d]);
                else indices.AddRange([a, d, b, b, d, c]);
            }
        }
    }

    private int[] SampleLine(int first, int cells, int step)
    {
        CheckInside(first, cells);
        int last = Math.Min(first + cells, Cells);
        var line = new List<int>();
        for (int i = first; i < last; i += step) line.Add(i);
        line.Add(last);
        return [.. line];
    }

    private void CheckInside(int first, int cells)
    {
        if (first < 0 || cells < 1 || first >= Cells) throw new ArgumentOutOfRangeException(nameof(first), "The chunk lies outside the field.");
    }

    private Vector3 NormalAt(int i, int j)
    {
        // Central differences inside, one-sided at the rim (with the true spacing, so rims are not flattened).
        int il = Math.Max(i - 1, 0), ir = Math.Min(i + 1, Cells);
        int jd = Math.Max(j - 1, 0), ju = Math.Min(j + 1, Cells);
        float dx = (data.HeightAtSample(ir, j) - data.HeightAtSample(il, j)) / ((ir - il) * data.CellSize);
        float dz = (data.HeightAtSample(i, ju) - data.HeightAtSample(i, jd)) / ((ju - jd) * data.CellSize);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    private Color GroundColor(int i, int j, SplatPalette palette)
    {
        // Blend the four nearest splat cells, so layer borders fade over a cell instead of stepping.
        float splatCell = data.Size / data.SplatResolution;
        float fx = i * data.CellSize / splatCell - 0.5f;
        float fz = j * data.CellSize / splatCell - 0.5f;
        int sx = (int)MathF.Floor(fx), sz = (int)MathF.Floor(fz);
        float u = fx - sx, v = fz - sz;
        var c = Color.Lerp(
            Color.Lerp(Layer(sx, sz), Layer(sx + 1, sz), u),
            Color.Lerp(Layer(sx, sz + 1), Layer(sx + 1, sz + 1), u),
            v);
        var world = origin + new Vector3(i * data.CellSize, 0f, j * data.CellSize);
        float shade = 1f + palette.Variation * GroundNoise.At(world.X, world.Z);
        return new Color(c.r * shade, c.g * shade, c.b * shade, 1f);

        Color Layer(int x, int z)
        {
            x = Math.Clamp(x, 0, data.SplatResolution - 1);
            z = Math.Clamp(z, 0, data.SplatResolution - 1);
            return palette.ColorOf(data.SplatLayers[z * data.SplatResolution + x]);
        }
    }
}
