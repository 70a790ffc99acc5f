using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>Collects flat, gridded quads into one mesh.</summary>
internal sealed class SurfaceBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// A rectangle centred on <paramref name="centre"/> spanning ±<paramref name="halfU"/> and ±<paramref name="halfV"/>,
    /// facing along halfU × halfV, split into cellsU × cellsV cells.
    /// </summary>
    public void Quad(Vector3 centre, Vector3 halfU, Vector3 halfV, int cellsU, int cellsV)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfU, halfV));
        int first = positions.Count;
        for (int j = 0; j <= cellsV; j++)
        {
            for (int i = 0; i <= cellsU; i++)
            {
                float u = 2f * i / cellsU - 1f;
                float v = 2f * j / cellsV - 1f;
                positions.Add(centre + halfU * u + halfV * v);
                normals.Add(normal);
            }
        }

        int row = cellsU + 1;
        for (int j = 0; j < cellsV; j++)
        {
            for (int i = 0; i < cellsU; i++)
            {
                int a = first + j * row + i;
                int b = a + 1;
                int c = a + row + 1;
                int d = a + row;
                indices.AddRange([a, b, c, a, c, d]);
            }
        }
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. indices]);
}
