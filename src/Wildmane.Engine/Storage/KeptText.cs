using Wildmane.Engine.Collections;

namespace Wildmane.Engine.Storage;

/// <summary>
/// One stored text kept as characters in a buffer of its own, which grows only for a longer text. The buffer takes
/// room for twice the text (and never less than a saved member's text with several memories), so a text that
/// lengthens a little at a time, as a herd's relationships and memories do over play, seldom outgrows it.
/// </summary>
internal sealed class KeptText
{
    private const int LeastRoom = 1024;

    private char[] buffer = [];
    private int length;

    /// <summary>Whether the characters changed since their string was last made.</summary>
    public bool IsNewer { get; private set; }

    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

    public void Set(ReadOnlySpan<char> value)
    {
        CharRoom.Hold(ref buffer, value.Length, LeastRoom);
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
