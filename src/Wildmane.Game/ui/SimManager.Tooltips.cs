/*
 * Hands tooltips to the GUI manager; without one, nothing is shown.
 */
namespace Wildmane.Game;

public sealed partial class SimManager
{
    private static void ShowTooltip(string title, string text) => GUIManager.instance?.ShowTooltipPanel(title, text);
}
