using Raylib_cs;

namespace Wildmane.Ui;

/// <summary>
/// One texture holding every drawn icon in square cells, plus a white patch that plain rectangles draw
/// with, so that rectangles and sprites share a texture and raylib batches them together.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly IReadOnlyDictionary<string, Rectangle> cells;

    /// <summary>Uploads the painted atlas; call on the drawing thread.</summary>
    public SpriteAtlas(AtlasPainting painting)
    {
        cells = painting.Cells;
        Texture = MipChain.Upload(painting.Pixels, painting.Size, painting.Size, painting.Levels, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        const int cell = AtlasPainting.CellSize;
        White = new Rectangle(cell * 3 / 8f, cell * 3 / 8f, cell / 4f, cell / 4f);
    }

    public Texture2D Texture { get; }

    /// <summary>The all-white part, for plain rectangles.</summary>
    public Rectangle White { get; }

    /// <summary>The icon's cell in the texture; false for a name the atlas does not hold.</summary>
    public bool TryGet(string name, out Rectangle cell) => cells.TryGetValue(name, out cell);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
