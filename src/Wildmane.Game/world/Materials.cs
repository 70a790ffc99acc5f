using System.Globalization;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Gathered materials (fur, feathers, wood, stone) and their counters on the attributes page.
public sealed partial class SimManager
{
    public Label?[] materialLabels = new Label?[4];

    public void UpdateMaterialLabels()
    {
        for (int i = 0; i < collectableMaterialAmounts.Length; i++)
        {
            SetLabel(At(materialLabels, i), collectableMaterialAmounts[i].ToString(CultureInfo.InvariantCulture));
        }
    }
}
