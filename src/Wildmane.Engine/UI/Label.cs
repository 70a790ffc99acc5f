using System.Numerics;
using Wildmane.Engine.Collections;

namespace Wildmane.Engine.UI;

/// <summary>
/// Text in its rect: lines broken at line breaks and, with a wrap width, between words; placed by the
/// two alignments. Lines are rebuilt only when the text, size, width or measurer changes.
/// A text given as characters (<see cref="SetText"/>) is kept in the label's own buffer and made a string only
/// when read or drawn, so a number that changes often on a hidden label makes no garbage.
/// </summary>
public sealed class Label : Widget
{
    private const int LeastRoom = 16;

    private readonly List<string> lines = [];
    private readonly List<float> lineWidths = [];
    private string content = "";

    // Characters given since the content was last made, or a negative length when the content is current.
    private char[] given = [];
    private int givenLength = -1;
    private float size = 24f;
    private float wrap;
    private ITextMeasurer? measuredWith;

    public string text
    {
        get
        {
            TakeGivenText();
            return content;
        }

        set
        {
            value ??= "";
            givenLength = -1;
            if (value == content) return;
            content = value;
            measuredWith = null;
        }
    }

    /// <summary>The text as characters, copied into the label: the same characters again change nothing.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        var current = givenLength >= 0 ? given.AsSpan(0, givenLength) : content.AsSpan();
        if (chars.SequenceEqual(current)) return;
        // Never less room than a short number's: a count or a meter's figure that gains a digit or two in play fits
        // the buffer its first text made.
        CharRoom.Hold(ref given, chars.Length, LeastRoom);
        chars.CopyTo(given);
        givenLength = chars.Length;
        measuredWith = null;
    }

    /// <summary>Room for a text of the length given as characters, made now rather than at the first such text.</summary>
    public void ReserveText(int length)
    {
        if (given.Length < length) given = new char[length];
    }

    public float fontSize
    {
        get => size;
        set
        {
            if (value == size) return;
            size = value;
            measuredWith = null;
        }
    }

    /// <summary>Lines longer than this break between words; 0 breaks only at line breaks.</summary>
    public float wrapWidth
    {
        get => wrap;
        set
        {
            if (value == wrap) return;
            wrap = value;
            measuredWith = null;
        }
    }

    public TextAlign alignment { get; set; } = TextAlign.Center;
    public TextVerticalAlign verticalAlignment { get; set; } = TextVerticalAlign.Middle;

    /// <summary>The lines as they are drawn.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Layout(Measurer);
            return lines;
        }
    }

    /// <summary>Width of the longest line and height of all lines, in the label's own units.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            var measurer = Measurer;
            Layout(measurer);
            float width = 0f;
            foreach (float w in lineWidths) width = Math.Max(width, w);
            return new Vector2(width, lines.Count * measurer.LineHeight(size));
        }
    }

    private ITextMeasurer Measurer => UiCanvas.Of(scene)?.textMeasurer ?? UiCanvas.DefaultMeasurer;

    internal override void Emit(UiDrawList list, in UiNode node)
    {
        TakeGivenText();
        if (content.Length == 0) return;
        Layout(list.Measurer);
        float lineHeight = list.Measurer.LineHeight(size);
        float blockHeight = lines.Count * lineHeight;
        float y = verticalAlignment switch
        {
            TextVerticalAlign.Top => 0f,
            TextVerticalAlign.Bottom => node.Size.Y - blockHeight,
            _ => (node.Size.Y - blockHeight) / 2f,
        };

        for (int i = 0; i < lines.Count; i++)
        {
            float width = lineWidths[i];
            float x = alignment switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => node.Size.X - width,
                _ => (node.Size.X - width) / 2f,
            };

            if (lines[i].Length > 0) list.AddText(node, new UiBox(x, y, width, lineHeight), lines[i], size, color);
            y += lineHeight;
        }
    }

    private void TakeGivenText()
    {
        if (givenLength < 0) return;
        content = new string(given, 0, givenLength);
        givenLength = -1;
    }

    private void Layout(ITextMeasurer measurer)
    {
        TakeGivenText();
        if (ReferenceEquals(measuredWith, measurer)) return;
        measuredWith = measurer;
        TextWrapper.Wrap(content, size, wrap, measurer, lines);
        lineWidths.Clear();
        foreach (var line in lines) lineWidths.Add(measurer.MeasureWidth(line, size));
    }
}
