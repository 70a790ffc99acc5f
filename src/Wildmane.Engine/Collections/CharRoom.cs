namespace Wildmane.Engine.Collections;

/// <summary>The buffers texts are kept in without a string apiece.</summary>
internal static class CharRoom
{
    /// <summary>
    /// Makes the buffer hold <paramref name="length"/> characters, taking room for twice as many (and never less than
    /// <paramref name="least"/>) when it must grow: a text that lengthens a little at a time seldom outgrows it.
    /// </summary>
    public static void Hold(ref char[] buffer, int length, int least)
    {
        if (buffer.Length < length) buffer = new char[Math.Max(least, 2 * Math.Max(length, buffer.Length))];
    }
}
