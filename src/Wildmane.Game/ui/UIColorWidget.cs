using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>A colour wheel's listener: its widget takes the picker's new value.</summary>
public sealed class UIColorWidget : Behaviour
{
    public Widget? widget;

    public void OnColorChange()
    {
        if (widget is not null && UIColorPicker.current is { } picker) widget.color = picker.value;
    }
}
