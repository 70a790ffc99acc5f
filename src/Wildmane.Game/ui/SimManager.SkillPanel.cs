using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The skill page of the menu: the three trees, the detail view of one upgrade and its unlock button.
public sealed partial class SimManager
{
    public GameObject[] skillSubPanels = [];
    public Label? curSkillTitleLabel, curSkillDescriptionLabel;
    public Sprite? curSkillIcon;
    public IncreaseButtonElements skillIncreaseButton = new();
    public int curSkillType = 1, curSkillNumber = 1;

    /// <summary>The menu tab of the skill page.</summary>
    private const int SkillMenuTab = 2;

    private static readonly Color UnlockColor = new(0.2f, 0.45f, 0.9f, 1f);
    private static readonly Color UnlockedColor = new(0.25f, 0.65f, 0.3f, 1f);
    private static readonly Color LockedColor = new(0.45f, 0.45f, 0.45f, 1f);

    public void ShowSkillPanel()
    {
        DeactivateAllPanels();
        skillPanel?.SetActive(true);
        SetLabel(skillPointsAvailableLabel, $"+{availableSkillPoints}");
        UpdateSkillUpgrades();
        PlayInterfaceSound(uiClickSound);
        HandleButtonHighlights(SkillMenuTab, gameMenuButtons);
    }

    public void ShowSkills1() => ToggleSkillPanel(0);
    public void ShowSkills2() => ToggleSkillPanel(1);
    public void ShowSkills3() => ToggleSkillPanel(2);

    /// <summary>Of the three tree pages only the one with that index shows.</summary>
    public void ToggleSkillPanel(int indexToShow)
    {
        for (int i = 0; i < skillSubPanels.Length; i++) skillSubPanels[i].SetActive(i == indexToShow);
    }

    /// <summary>The detail view of upgrade N (1-10) of tree T (1-3), with the unlock button's state.</summary>
    public void DisplaySkillInfo(int skillType, int skillNumber)
    {
        curSkillType = skillType;
        curSkillNumber = skillNumber;
        if (skillType is < 1 or > 3) return;
        var upgrade = skillUpgrades[skillType - 1][skillNumber - 1];
        if (curSkillIcon is not null) curSkillIcon.spriteName = upgrade.skillIcon;
        SetLabel(curSkillTitleLabel, upgrade.skillName);
        SetLabel(curSkillDescriptionLabel, upgrade.skillDescription);

        int level = SkillLevel(skillType);
        var (color, word) = level == skillNumber - 1 ? (UnlockColor, "unlock")
            : skillNumber - 1 < level ? (UnlockedColor, "unlocked")
            : (LockedColor, "locked");
        if (skillIncreaseButton.backgroundImage is not null) skillIncreaseButton.backgroundImage.color = color;
        SetLabel(skillIncreaseButton.signLabel, word);
    }

    /// <summary>The unlock button raises the shown upgrade's tree by one level, whichever upgrade is shown.</summary>
    public void UnlockCurrentSkill()
    {
        if (curSkillType is < 1 or > 3) return;
        IncreaseSkill(curSkillType);
        DisplaySkillInfo(curSkillType, curSkillNumber);
    }
}
