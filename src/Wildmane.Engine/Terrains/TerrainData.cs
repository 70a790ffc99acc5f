namespace Wildmane.Engine.Terrains;

/// <summary>
/// A square height field: heights on a grid of resolution × resolution samples over size × size metres,
/// and a coarser grid of splat layer indexes (the ground's material: grass, dirt, sand, ...).
/// Sample (i, j) lies at local x = i × size / (resolution − 1), z = j × size / (resolution − 1).
/// </summary>
public sealed class TerrainData
{
    public TerrainData(int resolution, float size, float[] heights, int splatResolution, byte[] splatLayers)
    {
        if (heights.Length != resolution * resolution) throw new ArgumentException("Heights do not match the resolution.", nameof(heights));
        if (splatLayers.Length != splatResolution * splatResolution) throw new ArgumentException("Splat layers do not match their resolution.", nameof(splatLayers));
        Resolution = resolution;
        Size = size;
        Heights = heights;
        SplatResolution = splatResolution;
        SplatLayers = splatLayers;
        CellSize = size / (resolution - 1);
    }

    public int Resolution { get; }
    public float Size { get; }
    public float CellSize { get; }

    /// <summary>Row-major by z then x: index = j × resolution + i.</summary>
    public float[] Heights { get; }

    public int SplatResolution { get; }

    /// <summary>Row-major by z then x, one layer index per splat cell.</summary>
    public byte[] SplatLayers { get; }

    public float HeightAtSample(int i, int j)
    {
        i = Math.Clamp(i, 0, Resolution - 1);
        j = Math.Clamp(j, 0, Resolution - 1);
        return Heights[j * Resolution + i];
    }

    /// <summary>The height at a local point, interpolated over the grid triangle that holds it.</summary>
    public float HeightAtLocal(float x, float z)
    {
        float fx = Math.Clamp(x / CellSize, 0f, Resolution - 1.000001f);
        float fz = Math.Clamp(z / CellSize, 0f, Resolution - 1.000001f);
        int i = (int)fx;
        int j = (int)fz;
        float u = fx - i;
        float v = fz - j;
        float h00 = HeightAtSample(i, j);
        float h10 = HeightAtSample(i + 1, j);
        float h01 = HeightAtSample(i, j + 1);
        float h11 = HeightAtSample(i + 1, j + 1);
        // Two triangles per cell split along the (0,0)-(1,1) diagonal, as the drawn mesh is.
        return u >= v
            ? h00 + (h10 - h00) * u + (h11 - h10) * v
            : h00 + (h11 - h01) * u + (h01 - h00) * v;
    }

    /// <summary>The surface normal at a local point, from central differences.</summary>
    public System.Numerics.Vector3 NormalAtLocal(float x, float z)
    {
        float d = CellSize;
        float hl = HeightAtLocal(x - d, z);
        float hr = HeightAtLocal(x + d, z);
        float hd = HeightAtLocal(x, z - d);
        float hu = HeightAtLocal(x, z + d);
        return System.Numerics.Vector3.Normalize(new(hl - hr, 2f * d, hd - hu));
    }

    /// <summary>The splat layer index at a local point.</summary>
    public int LayerAtLocal(float x, float z)
    {
        float cell = Size / SplatResolution;
        int i = Math.Clamp((int)(x / cell), 0, SplatResolution - 1);
        int j = Math.Clamp((int)(z / cell), 0, SplatResolution - 1);
        return SplatLayers[j * SplatResolution + i];
    }
}
