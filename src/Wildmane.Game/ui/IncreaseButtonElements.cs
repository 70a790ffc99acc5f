using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>The skill page's unlock button: its background and its word, coloured by the shown upgrade's state.</summary>
public sealed class IncreaseButtonElements
{
    public Sprite? backgroundImage;
    public Label? signLabel;
}
