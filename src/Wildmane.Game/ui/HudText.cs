using System.Globalization;

namespace Wildmane.Game;

/// <summary>
/// A short HUD text built in the caller's buffer (on the stack), in the HUD's number formats, for a label to take
/// as characters: a number shown again and again makes no new string.
/// </summary>
public ref struct HudText(Span<char> buffer)
{
    /// <summary>Room for the longest text built here: two grouped amounts and a separator.</summary>
    public const int Room = 48;

    private readonly Span<char> buffer = buffer;
    private int length;

    public readonly ReadOnlySpan<char> Text => buffer[..length];

    public void Int(int value)
    {
        value.TryFormat(buffer[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    /// <summary>
    /// The amount with thousands separators; more than 15 digits give nothing. Negative values (health after a
    /// killing blow) show as 0 rather than a broken group like "-,123".
    /// </summary>
    public void Grouped(long amount)
    {
        Span<char> digits = stackalloc char[20];
        Math.Max(0L, amount).TryFormat(digits, out int count, default, CultureInfo.InvariantCulture);
        if (count > 15) return;
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && (count - i) % 3 == 0) Char(',');
            Char(digits[i]);
        }
    }

    /// <summary>A percentage, the sign after the number: 5 gives "5%".</summary>
    public void Percent(float percent)
    {
        percent.TryFormat(buffer[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        Char('%');
    }

    public void Char(char c) => buffer[length++] = c;

    public void Append(ReadOnlySpan<char> chars)
    {
        chars.CopyTo(buffer[length..]);
        length += chars.Length;
    }
}
