/*
 * Turns script text into an InputScript of key holds and pointer strokes. Read loads the file and
 * hands its lines to Parse, which passes the words of each line that has any to ReadLine; that
 * appends to one of the two lists or returns a reason. The first reason ends the parse, and the
 * message grows on the way out: Parse adds the line number, Read the path.
 */
using System.Globalization;
using System.Numerics;

namespace Wildmane.Input;

/// <summary>
/// Reads an input script: one action a line, <c>FRAME key NAME [FRAMES]</c>, <c>FRAME click X Y</c> or
/// <c>FRAME drag X1 Y1 X2 Y2 FRAMES</c>, frames counted from 1 and positions in window pixels; <c>#</c> starts a comment.
/// </summary>
internal static class InputScriptReader
{
    /// <summary>The script in the file, or null with the reason (naming the line) in <paramref name="error"/>.</summary>
    public static InputScript? Read(string path, out string error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the input script {path}: {e.Message}";
            return null;
        }

        var script = Parse(lines, out error);
        if (script is null) error = $"{path} {error}";
        return script;
    }

    /// <summary>The script in <paramref name="lines"/>, or null with "line N: reason" in <paramref name="error"/>.</summary>
    public static InputScript? Parse(IReadOnlyList<string> lines, out string error)
    {
        var keys = new List<KeyHold>();
        var strokes = new List<PointerStroke>();
        error = "";
        for (int i = 0; i < lines.Count; i++)
        {
            // Blank and comment lines count too, so the number matches the line in the file.
            int number = i + 1;
            int comment = lines[i].IndexOf('#', StringComparison.Ordinal);
            // "5 key W # walk" keeps "5 key W "; a line that is all comment keeps nothing and is
            // skipped below.
            string text = comment < 0 ? lines[i] : lines[i][..comment];
            string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string? reason = ReadLine(words, number, keys, strokes);
            if (reason is not null)
            {
                error = $"line {number}: {reason}: '{lines[i].Trim()}'";
                return null;
            }
        }

        return new InputScript(keys, strokes);
    }

    private static string? ReadLine(string[] words, int number, List<KeyHold> keys, List<PointerStroke> strokes)
    {
        if (!TryWhole(words[0], 1, out int frame)) return "a line starts with its frame, a whole number of at least 1";
        if (words.Length < 2) return "the frame needs an action (key, click or drag)";
        // Without the frame and the action: "5 key W 10" leaves "W" and "10".
        var args = words.AsSpan(2);
        switch (words[1])
        {
            case "key":
                if (args.Length is < 1 or > 2) return "key takes NAME [FRAMES]";
                // The case must match: "W" is a key, "w" is refused.
                if (!InputFeeder.KeyNames.Contains(args[0], StringComparer.Ordinal))
                    return $"no key named '{args[0]}' (keys: {string.Join(' ', InputFeeder.KeyNames)})";
                // Holds when FRAMES is left out, as TryWhole then does not run.
                int frames = 1;
                if (args.Length == 2 && !TryWhole(args[1], 1, out frames)) return "the key's FRAMES is a whole number of at least 1";
                keys.Add(new KeyHold(args[0], frame, frames));
                return null;
            case "click":
                if (args.Length != 2 || !TryPoint(args[0], args[1], out var at)) return "click takes X Y, whole window pixels";
                // A click is a stroke that starts and ends at one point with 0 frames of movement;
                // a drag needs at least 1.
                return AddStroke(strokes, new PointerStroke(frame, at, at, 0, number));
            case "drag":
                if (args.Length != 5 || !TryPoint(args[0], args[1], out var from) || !TryPoint(args[2], args[3], out var to))
                    return "drag takes X1 Y1 X2 Y2 FRAMES, whole window pixels";
                if (!TryWhole(args[4], 1, out int moveFrames)) return "the drag's FRAMES is a whole number of at least 1";
                return AddStroke(strokes, new PointerStroke(frame, from, to, moveFrames, number));
            default:
                return $"unknown action '{words[1]}' (key, click or drag)";
        }
    }

    /// <summary>There is one pointer, so one stroke must be let go before the next is pressed.</summary>
    private static string? AddStroke(List<PointerStroke> strokes, PointerStroke stroke)
    {
        // Both ends count as busy: after a stroke with Until 12, one From 12 is refused and one
        // From 13 fits. Every stroke accepted so far is compared, so lines need not be in frame
        // order.
        var busy = strokes.FirstOrDefault(s => s.From <= stroke.Until && stroke.From <= s.Until);
        if (busy is not null) return $"the pointer is still held or let go by line {busy.Line} (frames {busy.From}-{busy.Until})";
        strokes.Add(stroke);
        return null;
    }

    private static bool TryPoint(string x, string y, out Vector2 point)
    {
        // The single & reads y even when x has failed, so py is assigned before the point is
        // built.
        bool read = TryWhole(x, 0, out int px) & TryWhole(y, 0, out int py);
        point = new Vector2(px, py);
        return read;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+5" and "1.5" fail, as does a number too
    /// large for an int. "0" parses but fails where least is 1.
    /// </summary>
    private static bool TryWhole(string text, int least, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= least;
}
