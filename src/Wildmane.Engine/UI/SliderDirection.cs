namespace Wildmane.Engine.UI;

/// <summary>Which way a slider's fill grows with its value.</summary>
public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}
