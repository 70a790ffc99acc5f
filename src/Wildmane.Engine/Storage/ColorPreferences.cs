using System.Buffers.Binary;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Storage;

/// <summary>
/// A colour saved as text: Base64 of a type byte (0, an array of floats) followed by red, green,
/// blue and alpha as little-endian single-precision floats. Anything unreadable gives opaque white.
/// </summary>
public static class ColorPreferences
{
    private const byte FloatArrayType = 0;
    private const int FloatSize = 4;
    private const int ColorBytes = 1 + 4 * FloatSize;

    public static void SetColor(this IPreferenceStore store, string key, Color color)
    {
        Span<byte> bytes = stackalloc byte[ColorBytes];
        bytes[0] = FloatArrayType;
        BinaryPrimitives.WriteSingleLittleEndian(bytes[1..], color.r);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[(1 + FloatSize)..], color.g);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[(1 + 2 * FloatSize)..], color.b);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[(1 + 3 * FloatSize)..], color.a);
        store.SetString(key, Convert.ToBase64String(bytes));
    }

    /// <summary>The saved colour; opaque white when missing, corrupt, of another type or too short.</summary>
    public static Color GetColor(this IPreferenceStore store, string key, GameLog? log = null)
    {
        if (!store.HasKey(key)) return Color.White;
        var floats = ReadFloats(store.GetString(key), key, log);
        return floats.Length < 4 ? Color.White : new Color(floats[0], floats[1], floats[2], floats[3]);
    }

    private static float[] ReadFloats(string text, string key, GameLog? log)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            bytes = [];
        }

        if ((bytes.Length - 1) % FloatSize != 0)
        {
            log?.Write("Corrupt preference file for " + key);
            return [];
        }

        if (bytes[0] != FloatArrayType)
        {
            log?.Write(key + " is not a " + "Float" + " array");
            return [];
        }

        var floats = new float[(bytes.Length - 1) / FloatSize];
        for (int i = 0; i < floats.Length; i++) floats[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(1 + i * FloatSize));
        return floats;
    }
}
