namespace Wildmane.Engine.UI;

/// <summary>
/// Breaks text into lines: at every line break, and, with a wrap width, between words so that a line
/// stays within it (a single word longer than the width keeps a line of its own).
/// </summary>
internal static class TextWrapper
{
    public static void Wrap(string text, float fontSize, float wrapWidth, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            WrapParagraph(text, start, stop, fontSize, wrapWidth, measurer, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int stop, float fontSize, float wrapWidth, ITextMeasurer measurer, List<string> lines)
    {
        if (wrapWidth <= 0f || measurer.MeasureWidth(text.AsSpan(start, stop - start), fontSize) <= wrapWidth)
        {
            lines.Add(text[start..stop]);
            return;
        }

        int lineStart = start;
        int lastFit = -1; // end of the longest run of whole words from lineStart that fits
        for (int i = start; i <= stop; i++)
        {
            if (i < stop && text[i] != ' ') continue;
            if (measurer.MeasureWidth(text.AsSpan(lineStart, i - lineStart), fontSize) <= wrapWidth)
            {
                lastFit = i;
                continue;
            }

            int cut = lastFit > lineStart ? lastFit : i;
            lines.Add(text[lineStart..cut]);
            lineStart = SkipSpaces(text, cut, stop);
            lastFit = -1;
            // Scan on from the new line's start (the word that did not fit begins it).
            i = lineStart - 1;
        }

        if (lineStart < stop) lines.Add(text[lineStart..stop]);
    }

    private static int SkipSpaces(string text, int i, int stop)
    {
        while (i < stop && text[i] == ' ') i++;
        return i;
    }
}
