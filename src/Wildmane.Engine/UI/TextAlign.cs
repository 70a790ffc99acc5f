namespace Wildmane.Engine.UI;

/// <summary>Where the lines of a label sit across its rect.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
