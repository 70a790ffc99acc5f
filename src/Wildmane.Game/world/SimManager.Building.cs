using System.Collections;
using System.Globalization;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Building in the dens: the panel over the object the animal stands at, the build that spends the materials, and the
// built objects brought back at the start.
public sealed partial class SimManager
{
    private const float RestoreBuildStep = 0.01f;

    /// <summary>A material the herd lacks shows its row dimmed.</summary>
    private static readonly Color ShortRowColor = Color.White.WithAlpha(0.3f);

    public Grid? buildMaterialGrid;
    public FollowTarget? buildActionPanel;
    public GameObject?[] buildMaterialPanels = new GameObject?[4];
    public Label?[] buildMaterialLabels = new Label?[4];

    /// <summary>Each row's flash when the build fails for want of its material.</summary>
    public ColorTween?[] buildMaterialSprites = new ColorTween?[4];
    public Label? buildNameLabel;
    public ButtonStatus? buildButtonSprite;
    public Color buttonUsableColor = new(0.3f, 0.62f, 0.28f, 0.95f);
    public Color buttonUnusableColor = new(0.4f, 0.38f, 0.36f, 0.7f);
    public int curBuildIndex;
    public BuildableObject? curBuildObject;

    /// <summary>The mate reach came to a buildable object: its panel shows what it needs, dimmed where the herd is short.</summary>
    public void DisplayBuildActions(BuildableObject buildObject)
    {
        if (buildObject.GetIsBuilt()) return;
        curBuildObject = buildObject;
        if (buildActionPanel is not null)
        {
            buildActionPanel.target = buildObject.GetGUITransform();
            buildActionPanel.gameObject.SetActive(true);
        }

        curBuildIndex = buildObject.GetBuildIndex();
        SetLabel(buildNameLabel, buildObject.GetBuildName());
        buildButtonSprite?.SetButtonActive(buttonUsableColor);
        int[] required = buildObject.GetRequiredMaterials();
        for (int i = 0; i < buildMaterialPanels.Length; i++)
        {
            int need = Required(required, i);
            buildMaterialPanels[i]?.SetActive(need > 0);
            if (need == 0) continue;
            if (At(buildMaterialLabels, i) is { } label)
            {
                label.text = need.ToString(CultureInfo.InvariantCulture);
                label.color = collectableMaterialAmounts[i] >= need ? Color.White : ShortRowColor;
            }

            if (collectableMaterialAmounts[i] < need) buildButtonSprite?.SetButtonInactive(buttonUnusableColor);
        }

        buildMaterialGrid?.Reposition();
    }

    public void HideBuildActions() => buildActionPanel?.gameObject.SetActive(false);

    /// <summary>
    /// The build button: with every material covered the object is built for good (saved for this kind) and its
    /// materials spent; otherwise the missing rows flash, and the first shortage of the slot explains itself.
    /// </summary>
    public void AttemptBuildObject()
    {
        if (curBuildObject is not { } buildObject) return;
        int[] required = buildObject.GetRequiredMaterials();
        if (CheckIfBuildable(required))
        {
            buildObject.BuildObject();
            Prefs.SetInt(BuildKey(curDenIndex, curBuildIndex), 1);
            HideBuildActions();
            for (int i = 0; i < collectableMaterialAmounts.Length; i++)
            {
                collectableMaterialAmounts[i] -= Required(required, i);
                Prefs.SetInt(Keys.OfSlot("Material", i), collectableMaterialAmounts[i]);
            }

            return;
        }

        for (int i = 0; i < collectableMaterialAmounts.Length; i++)
        {
            int need = Required(required, i);
            if (need > 0 && collectableMaterialAmounts[i] < need) Replay(At(buildMaterialSprites, i));
        }

        PlayInterfaceSound(outOfEnergySound);
        string hintKey = Keys.OfSlot("ToolTip_AttemptBuildObject");
        if (Prefs.GetInt(hintKey) != 0) return;
        ShowTooltip("Insufficient Build Materials", "Collect more materials to build this. Check your totals in the horse menu!");
        Prefs.SetInt(hintKey, 1);
    }

    public bool CheckIfBuildable(int[] required)
    {
        for (int i = 0; i < collectableMaterialAmounts.Length; i++)
        {
            if (collectableMaterialAmounts[i] < Required(required, i)) return false;
        }

        return true;
    }

    /// <summary>Every object this kind has built stands built again, one every hundredth of a second.</summary>
    public IEnumerator RestoreBuiltObjects()
    {
        for (int d = 0; d < denList.Count; d++)
        {
            var objects = denList[d].allBuildableObjects;
            for (int b = 0; b < objects.Length; b++)
            {
                if (Prefs.GetInt(BuildKey(d, b)) == 1) objects[b].BuildObject();
                yield return new WaitForSeconds(RestoreBuildStep);
            }
        }
    }

    private string BuildKey(int den, int buildIndex) => Keys.OfKind("BuildObject", den) + buildIndex.ToString(CultureInfo.InvariantCulture);

    private static int Required(int[] required, int material) => material < required.Length ? required[material] : 0;
}
