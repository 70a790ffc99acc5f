namespace Wildmane.Engine.UI;

/// <summary>A component that places rects; the canvas runs it at the end of every frame, parents first.</summary>
internal interface IUiLayout
{
    void ApplyLayout(UiCanvas canvas);
}
