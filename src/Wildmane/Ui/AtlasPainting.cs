using System.Numerics;
using Raylib_cs;
using Tint = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Ui;

/// <summary>
/// The sprite atlas's pixels, painted on the processor: every distinct icon shape once in its own square
/// cell, plus a white patch in cell 0 that plain rectangles draw with. Needs no window, so it can be painted
/// on a worker while the world loads.
/// </summary>
internal sealed class AtlasPainting
{
    public const int CellSize = 128;

    /// <summary>Samples per pixel along each side, for smooth edges.</summary>
    private const int Supersample = 4;

    private AtlasPainting(byte[] pixels, int size, int levels, Dictionary<string, Rectangle> cells)
    {
        Pixels = pixels;
        Size = size;
        Levels = levels;
        Cells = cells;
    }

    /// <summary>Straight (not premultiplied) RGBA, <see cref="Size"/> pixels square, followed by its smaller mipmap levels.</summary>
    public byte[] Pixels { get; }

    public int Size { get; }

    /// <summary>Mipmap levels in <see cref="Pixels"/>, the full size included.</summary>
    public int Levels { get; }

    /// <summary>Each icon's cell by name; names drawn by the same shape share a cell.</summary>
    public IReadOnlyDictionary<string, Rectangle> Cells { get; }

    /// <summary>Paints the white shapes, then the coloured icons, whose colour function gives none outside the icon.</summary>
    public static AtlasPainting Paint(
        IReadOnlyList<(string Name, Func<Vector2, bool> Inside)> icons, IReadOnlyList<(string Name, Func<Vector2, Tint?> Colour)>? coloured = null)
    {
        // Families reuse one shape for many names (coats differ only by tint): such a shape is painted once.
        var shapes = new List<Func<Vector2, bool>>();
        var shapeIndex = new Dictionary<Func<Vector2, bool>, int>(ReferenceEqualityComparer.Instance);
        var cellIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, inside) in icons)
        {
            if (!shapeIndex.TryGetValue(inside, out int index))
            {
                index = shapeIndex[inside] = shapes.Count;
                shapes.Add(inside);
            }

            cellIndex[name] = index + 1;
        }

        var painters = shapes.Select(static inside => (Func<Vector2, Tint?>)(p => inside(p) ? Tint.White : null)).ToList();
        foreach (var (name, colour) in coloured ?? [])
        {
            cellIndex[name] = painters.Count + 1;
            painters.Add(colour);
        }

        // Cell 0 holds the white patch; shapes follow row by row. Every cell keeps a clear border, so that
        // filtering never bleeds one cell into the next.
        int perRow = (int)Math.Ceiling(Math.Sqrt(painters.Count + 1));
        var cells = cellIndex.ToDictionary(pair => pair.Key, pair => Cell(pair.Value, perRow), StringComparer.Ordinal);
        int size = perRow * CellSize;
        var pixels = new byte[size * size * 4];
        Fill(pixels, size, 0, 0, p => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f ? Tint.White : null);
        // Cells do not overlap, so they are painted in parallel.
        Parallel.For(0, painters.Count, i =>
        {
            var cell = Cell(i + 1, perRow);
            Fill(pixels, size, (int)cell.X, (int)cell.Y, painters[i]);
        });
        var chain = MipChain.Build(pixels, size, size, 4, out int levels);
        return new AtlasPainting(chain, size, levels, cells);
    }

    private static Rectangle Cell(int index, int perRow) => new(index % perRow * CellSize, index / perRow * CellSize, CellSize, CellSize);

    /// <summary>Each pixel takes the mean colour of its samples inside the icon and their share as its alpha.</summary>
    private static void Fill(byte[] pixels, int size, int left, int top, Func<Vector2, Tint?> colour)
    {
        for (int y = 0; y < CellSize; y++)
        {
            for (int x = 0; x < CellSize; x++)
            {
                int hits = 0;
                var sum = Vector3.Zero;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        var p = new Vector2(
                            (x + (sx + 0.5f) / Supersample) / CellSize * 2f - 1f,
                            (y + (sy + 0.5f) / Supersample) / CellSize * 2f - 1f);
                        if (colour(p) is not { } c) continue;
                        hits++;
                        sum += new Vector3(c.r, c.g, c.b);
                    }
                }

                int i = ((top + y) * size + left + x) * 4;
                var mean = hits == 0 ? Vector3.One : sum / hits;
                pixels[i] = (byte)(255 * Math.Clamp(mean.X, 0f, 1f));
                pixels[i + 1] = (byte)(255 * Math.Clamp(mean.Y, 0f, 1f));
                pixels[i + 2] = (byte)(255 * Math.Clamp(mean.Z, 0f, 1f));
                pixels[i + 3] = (byte)(255 * hits / (Supersample * Supersample));
            }
        }
    }
}
