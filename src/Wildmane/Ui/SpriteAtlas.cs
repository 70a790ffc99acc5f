using System.Numerics;
using Raylib_cs;

namespace Wildmane.Ui;

/// <summary>
/// One texture holding every drawn icon in square cells, plus a white patch that plain rectangles draw
/// with, so that rectangles and sprites share a texture and raylib batches them together.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int CellSize = 128;

    /// <summary>Samples per pixel along each side, for smooth edges.</summary>
    private const int Supersample = 4;

    private readonly Dictionary<string, Rectangle> cells = new(StringComparer.Ordinal);

    public SpriteAtlas(IReadOnlyList<(string Name, Func<Vector2, bool> Inside)> icons)
    {
        // Cell 0 holds the white patch; icons follow row by row. Every cell keeps a clear border, so that
        // filtering never bleeds one cell into the next.
        int perRow = (int)Math.Ceiling(Math.Sqrt(icons.Count + 1));
        int size = perRow * CellSize;
        var pixels = new byte[size * size * 4];
        Fill(pixels, size, 0, 0, p => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f);
        // Cells do not overlap, so they are painted in parallel: painting is most of the program's start-up.
        Parallel.For(0, icons.Count, i =>
        {
            int cell = i + 1;
            Fill(pixels, size, cell % perRow * CellSize, cell / perRow * CellSize, icons[i].Inside);
        });
        for (int i = 0; i < icons.Count; i++)
        {
            int cell = i + 1;
            cells[icons[i].Name] = new Rectangle(cell % perRow * CellSize, cell / perRow * CellSize, CellSize, CellSize);
        }

        Texture = Upload(pixels, size);
        White = new Rectangle(CellSize * 3 / 8f, CellSize * 3 / 8f, CellSize / 4f, CellSize / 4f);
    }

    public Texture2D Texture { get; }

    /// <summary>The all-white part, for plain rectangles.</summary>
    public Rectangle White { get; }

    /// <summary>The icon's cell in the texture; false for a name the atlas does not hold.</summary>
    public bool TryGet(string name, out Rectangle cell) => cells.TryGetValue(name, out cell);

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static void Fill(byte[] pixels, int size, int left, int top, Func<Vector2, bool> inside)
    {
        for (int y = 0; y < CellSize; y++)
        {
            for (int x = 0; x < CellSize; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        var p = new Vector2(
                            (x + (sx + 0.5f) / Supersample) / CellSize * 2f - 1f,
                            (y + (sy + 0.5f) / Supersample) / CellSize * 2f - 1f);
                        if (inside(p)) hits++;
                    }
                }

                int i = ((top + y) * size + left + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * hits / (Supersample * Supersample));
            }
        }
    }

    private static unsafe Texture2D Upload(byte[] pixels, int size)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
