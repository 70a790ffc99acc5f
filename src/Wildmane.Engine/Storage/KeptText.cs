namespace Wildmane.Engine.Storage;

/// <summary>One stored text kept as characters in a buffer of its own, which grows only for a longer text.</summary>
internal sealed class KeptText
{
    private char[] buffer = [];
    private int length;

    /// <summary>Whether the characters changed since their string was last made.</summary>
    public bool IsNewer { get; private set; }

    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

    public void Set(ReadOnlySpan<char> value)
    {
        if (buffer.Length < value.Length) buffer = new char[Math.Max(value.Length, 2 * buffer.Length)];
        value.CopyTo(buffer);
        length = value.Length;
        IsNewer = true;
    }

    /// <summary>The characters as a string, made now.</summary>
    public string Take()
    {
        IsNewer = false;
        return new string(buffer, 0, length);
    }
}
