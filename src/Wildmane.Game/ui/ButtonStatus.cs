using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>A button recoloured as a whole: every sprite and label of it takes the usable or the unusable colour.</summary>
public sealed class ButtonStatus : Behaviour
{
    public readonly List<Sprite> buttonSprites = [];
    public readonly List<Label> buttonLabels = [];

    public void SetButtonActive(Color activeColor) => Paint(activeColor);

    public void SetButtonInactive(Color inactiveColor) => Paint(inactiveColor);

    private void Paint(Color color)
    {
        foreach (var sprite in buttonSprites) sprite.color = color;
        foreach (var label in buttonLabels) label.color = color;
    }
}
