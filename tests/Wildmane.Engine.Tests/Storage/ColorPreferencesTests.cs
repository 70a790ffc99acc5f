/*
 * Checks how a colour is kept as text in a preference store: Base64 over one type byte followed by
 * the colour's components as four-byte floats. SetColor and GetColor are run against an in-memory
 * store, while FloatArray builds well-formed and odd byte arrays by hand. Whatever cannot be read
 * must give opaque white, with a log line in some cases and silently in others.
 */
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

public sealed class ColorPreferencesTests
{
    private const string Key = "00WolfTint";
    private readonly MemoryPreferenceStore store = new();
    private readonly GameLog log = new();

    [Fact]
    public void OpaqueWhiteIsStoredAsTheKnownText()
    {
        store.SetColor(Key, Color.White);
        Assert.Equal("AAAAgD8AAIA/AACAPwAAgD8=", store.GetString(Key));
    }

    [Fact]
    public void ColourComesBackUnchanged()
    {
        // The blue of 1.5 shows that components above 1 are not clamped on the way.
        var tint = new Color(0.25f, 0.1f, 1.5f, 0.75f);
        store.SetColor(Key, tint);
        // One type byte and four floats are 17 bytes, which Base64 pads to 24 characters.
        Assert.Equal(24, store.GetString(Key).Length);
        Assert.Equal(tint, store.GetColor(Key, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FloatsBeyondTheFourthAreIgnored()
    {
        store.SetString(Key, Convert.ToBase64String(FloatArray(0, 0.5f, 0.25f, 0.125f, 1f, 9f)));
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 1f), store.GetColor(Key, log));
    }

    /// <summary>
    /// Each row pairs a stored text with its expected log line, where null means that nothing is
    /// logged. The 18-byte row leaves 17 bytes after the type byte, which is no whole number of
    /// floats.
    /// </summary>
    public static TheoryData<string?, string?> UnreadableValues => new()
    {
        // Missing key.
        { null, null },
        // Three floats (13 bytes).
        { Convert.ToBase64String(FloatArray(0, 1f, 0f, 0f)), null },
        { Convert.ToBase64String(FloatArray(2, 0.5f, 0.5f, 0.5f, 0.5f)), Key + " is not a Float array" },
        { "not base64!", "Corrupt preference file for " + Key },
        { "", "Corrupt preference file for " + Key },
        { Convert.ToBase64String(new byte[18]), "Corrupt preference file for " + Key },
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void UnreadableColourIsOpaqueWhite(string? stored, string? logLine)
    {
        if (stored is not null) store.SetString(Key, stored);

        Assert.Equal(Color.White, store.GetColor(Key, log));
        Assert.Equal(logLine is null ? [] : [logLine], log.Lines);
    }

    /// <summary>
    /// Type 0 is the one GetColor accepts as a float array; the row with type 2 is refused for its
    /// type although its length fits.
    /// </summary>
    private static byte[] FloatArray(byte type, params float[] values)
    {
        var bytes = new byte[1 + 4 * values.Length];
        bytes[0] = type;
        for (int i = 0; i < values.Length; i++) BitConverter.TryWriteBytes(bytes.AsSpan(1 + 4 * i), values[i]);
        return bytes;
    }
}
