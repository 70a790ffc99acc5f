using System.Globalization;

namespace Wildmane.Engine.Relations;

/// <summary>
/// Builds a saved relationship text: every element followed by one ",", numbers in the invariant
/// culture, floats with at most seven significant digits (0.00001 is "1E-05"). One writer serves every text:
/// numbers are formatted straight into its buffer, which is kept from text to text, so a text costs no garbage
/// unless a string is made of it.
/// </summary>
internal sealed class TextElementWriter
{
    private char[] buffer = new char[1024];
    private int length;

    /// <summary>Starts a new text.</summary>
    public TextElementWriter Begin()
    {
        length = 0;
        return this;
    }

    public void Int(int value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.InvariantCulture)) Grow();
        length += written;
        Comma();
    }

    public void Float(float value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, "G7", CultureInfo.InvariantCulture)) Grow();
        length += written;
        Comma();
    }

    public void Flag(bool value) => Text(value ? "1" : "0");

    /// <summary>Appends the element as given; the caller has made sure it holds no ",".</summary>
    public void Text(string value)
    {
        while (buffer.Length - length < value.Length) Grow();
        value.CopyTo(buffer.AsSpan(length));
        length += value.Length;
        Comma();
    }

    /// <summary>The text built, in the writer's buffer: good until the next text begins.</summary>
    public ReadOnlySpan<char> Written => buffer.AsSpan(0, length);

    private void Comma()
    {
        if (length == buffer.Length) Grow();
        buffer[length++] = ',';
    }

    private void Grow() => Array.Resize(ref buffer, 2 * buffer.Length);
}
