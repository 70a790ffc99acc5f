using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.UI;

namespace Wildmane.Ui;

/// <summary>
/// The HUD's font: a TrueType font found on the system when there is one, else raylib's own. It also
/// measures text for the UI kit, with the same advances it draws with.
/// </summary>
internal sealed class UiFont : ITextMeasurer, IDisposable
{
    /// <summary>Glyphs are rasterised this large once and scaled down (with mipmaps) for smaller text.</summary>
    private const int BaseSize = 64;

    private const float LineSpacing = 1.2f;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    private readonly Dictionary<int, float> advances = [];
    private readonly float fallbackAdvance;
    private readonly bool owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            }
        }

        fallbackAdvance = advances.TryGetValue('?', out float q) ? q : font.BaseSize * 0.5f;
    }

    public Font Font { get; }

    public static UiFont Load()
    {
        string? path = Candidates.FirstOrDefault(File.Exists) ?? SearchFonts();
        if (path is null) return new UiFont(Raylib.GetFontDefault(), owned: false);
        // Printable ASCII, Latin-1 and the typographic marks texts tend to use.
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026];
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0) return new UiFont(Raylib.GetFontDefault(), owned: false);
        font.Texture = Mipmapped(font.Texture);
        return new UiFont(font, owned: true);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float sum = 0f;
        foreach (char c in text) sum += advances.TryGetValue(c, out float a) ? a : fallbackAdvance;
        return sum * fontSize / Font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Draws one line with its top-left at the pixel position, turned clockwise about that corner.</summary>
    public void Draw(string text, Vector2 position, float pixelSize, float rotation, Color color) =>
        Raylib.DrawTextPro(Font, text, position, Vector2.Zero, rotation, pixelSize, 0f, color);

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    /// <summary>The texture again with mipmaps, for small text; the given one is unloaded.</summary>
    private static unsafe Texture2D Mipmapped(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        int channels = Raylib.GetPixelDataSize(1, 1, image.Format);
        var level0 = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels);
        var chain = MipChain.Build(level0, image.Width, image.Height, channels, out int levels);
        var mipmapped = MipChain.Upload(chain, image.Width, image.Height, levels, image.Format);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(texture);
        return mipmapped;
    }

    private static string? SearchFonts()
    {
        const string root = "/usr/share/fonts";
        if (!Directory.Exists(root)) return null;
        var fonts = Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        return fonts.FirstOrDefault(f => Path.GetFileName(f).Contains("Sans", StringComparison.Ordinal)) ?? fonts.FirstOrDefault();
    }
}
