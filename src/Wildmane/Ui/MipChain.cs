using Raylib_cs;

namespace Wildmane.Ui;

/// <summary>
/// Mipmap levels made on the processor, each pixel the mean of a 2 × 2 block of the level above. Asking the
/// software graphics driver for them costs a tenth of a second per texture format, once per start.
/// </summary>
internal static class MipChain
{
    /// <summary>
    /// The image followed by every smaller level down to 1 × 1, laid end to end as raylib uploads them;
    /// <paramref name="levels"/> counts them all, the image included.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> image, int width, int height, int channels, out int levels)
    {
        levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }

        var chain = new byte[total];
        image.CopyTo(chain);
        int from = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int to = from + w * h * channels;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, from, w, h, to, nw, nh, channels);
            from = to;
            w = nw;
            h = nh;
        }

        return chain;
    }

    /// <summary>Uploads a chain made by <see cref="Build"/> as a texture that samples between its levels. Drawing thread only.</summary>
    public static unsafe Texture2D Upload(byte[] chain, int width, int height, int levels, PixelFormat format)
    {
        Texture2D texture;
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = format });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static void Halve(byte[] chain, int from, int w, int h, int to, int nw, int nh, int channels)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = chain[from + (y0 * w + x0) * channels + c] + chain[from + (y0 * w + x1) * channels + c]
                        + chain[from + (y1 * w + x0) * channels + c] + chain[from + (y1 * w + x1) * channels + c];
                    chain[to + (y * nw + x) * channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
