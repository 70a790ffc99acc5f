using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The pips of the four stats, the icons of the three skill trees and the trees' ability buttons in play.
public sealed partial class SimManager
{
    public Label? statPointsAvailable, skillPointsAvailableLabel;
    public Sprite[][] statIncreaseSprites = [[], [], [], []];
    public Label?[] statEffectAmountLabels = new Label?[4];
    public Sprite[][] skillUpgradeIcons = [[], [], []];

    /// <summary>The three ability buttons of each tree in the in-play HUD, and the grid that closes them up.</summary>
    public GameObject[][] skillButtons = [[], [], []];
    public Grid? skillGrid;

    /// <summary>The tree level from which each of a tree's three ability buttons shows.</summary>
    public static readonly int[] AbilityButtonLevels = [3, 6, 10];

    /// <summary>Pip i of a stat is lit below the played animal's level of that stat.</summary>
    private void UpdateStatUpgrades()
    {
        int p = curPackIndex;
        int[] levels = [stat_1_EffectIncreaseAmount[p], stat_2_EffectIncreaseAmount[p], stat_3_EffectIncreaseAmount[p], stat_4_EffectIncreaseAmount[p]];
        for (int s = 0; s < levels.Length; s++)
        {
            var pips = statIncreaseSprites[s];
            for (int i = 0; i < pips.Length; i++) pips[i].spriteName = i < levels[s] ? "toggleLit" : "toggleNormal";
            SetLabel(At(statEffectAmountLabels, s), "+" + levels[s]);
        }
    }

    /// <summary>
    /// Upgrade icon i of a tree is opaque below the tree's level, faded above it. Each ability button shows
    /// exactly from its level, so a swap to a member with lower trees hides every button it has not earned.
    /// </summary>
    private void UpdateSkillUpgrades()
    {
        int[] levels = [skillLevel1, skillLevel2, skillLevel3];
        bool buttonsChanged = false;
        for (int t = 0; t < levels.Length; t++)
        {
            var icons = skillUpgradeIcons[t];
            for (int i = 0; i < icons.Length; i++) icons[i].color = i < levels[t] ? Color.White : Color.White.WithAlpha(0.4f);
            var buttons = skillButtons[t];
            for (int k = 0; k < buttons.Length; k++)
            {
                bool show = levels[t] >= AbilityButtonLevels[k];
                if (buttons[k].activeSelf == show) continue;
                buttons[k].SetActive(show);
                buttonsChanged = true;
            }
        }

        if (buttonsChanged) skillGrid?.Reposition();
    }
}
