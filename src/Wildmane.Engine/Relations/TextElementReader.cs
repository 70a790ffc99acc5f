using System.Globalization;

namespace Wildmane.Engine.Relations;

/// <summary>
/// Reads a saved relationship text element by element. Every read returns false once the text has
/// run out, so a cut-short text stops being read where it ends; a number that does not parse reads as 0.
/// </summary>
internal sealed class TextElementReader(string text)
{
    // The empty element after the last "," is an element too.
    private readonly string[] elements = text.Split(',');
    private int next;

    public int Count => elements.Length;

    public bool TryText(out string value)
    {
        if (next >= elements.Length)
        {
            value = "";
            return false;
        }

        value = elements[next++];
        return true;
    }

    public bool TryInt(out int value)
    {
        bool more = TryText(out string element);
        if (!int.TryParse(element, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) value = 0;
        return more;
    }

    /// <summary>Reads a float; one that does not parse, or is not finite, reads as 0.</summary>
    public bool TryFloat(out float value)
    {
        bool more = TryText(out string element);
        if (!float.TryParse(element, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value)) value = 0f;
        return more;
    }

    /// <summary>Reads floats into the array in order, each applied as read.</summary>
    public bool TryFloats(float[] into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            if (!TryFloat(out float v)) return false;
            into[i] = v;
        }

        return true;
    }

    public bool TryFlag(out bool value)
    {
        bool more = TryInt(out int number);
        value = number != 0;
        return more;
    }
}
