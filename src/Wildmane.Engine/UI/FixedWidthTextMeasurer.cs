namespace Wildmane.Engine.UI;

/// <summary>A headless estimate: every character half the font size wide, lines one font size high.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize;
}
