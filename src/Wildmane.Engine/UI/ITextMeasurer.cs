namespace Wildmane.Engine.UI;

/// <summary>Sizes of text in canvas units at a font size; the program measures with the font it draws.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    float LineHeight(float fontSize);
}
