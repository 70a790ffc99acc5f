namespace Wildmane.Engine.UI;

/// <summary>Where the block of a label's lines sits down its rect.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
