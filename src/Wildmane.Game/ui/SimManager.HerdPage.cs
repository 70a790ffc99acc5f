using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The herd page of the game menu: its appearance, travel-herd and relationships tabs, and one herd button per pack ID.
public sealed partial class SimManager
{
    private const int HerdMenuTab = 1;
    private const int CustomizationTab = 0;
    private const int CompanionsTab = 1;
    private const int RelationshipsTab = 2;

    public Sprite[] wolfpackMenuButtons = [];

    /// <summary>The two columns of herd buttons beside the travel-herd and relationships tabs.</summary>
    public GameObject[] animalSelectPanels = [];

    /// <summary>By pack ID: the button's filled look (shown while the pack ID is an animal), portrait, mane and name.</summary>
    public GameObject?[] packspotFilledPanels = new GameObject?[NaturalSlotCount];
    public Sprite?[] packspotAnimalIcons = new Sprite?[NaturalSlotCount];
    public Sprite?[] packspotAnimalManeIcons = new Sprite?[NaturalSlotCount];
    public Label?[] animalNameLabels = new Label?[NaturalSlotCount];

    /// <summary>The appearance tab's portrait and name of the played animal.</summary>
    public Sprite? customize_PlayerSprite, customize_PlayerManeSprite;
    public Label? customize_WolfNameLabel;

    /// <summary>Opens the herd page on its appearance tab, with every herd button drawn.</summary>
    public void ShowWolfpackPanel()
    {
        if (!(hudPanel.Present() && hudPanel.activeSelf)) ToggleHUDPanel();
        for (int c = 0; c < packspotFilledPanels.Length; c++)
        {
            bool filled = HasMember(c);
            At(packspotFilledPanels, c)?.SetActive(filled);
            if (filled) ShowPortrait(At(packspotAnimalIcons, c), At(packspotAnimalManeIcons, c), c);
        }

        ShowPlaceLocks();
        UpdateNames();
        DeactivateAllPanels();
        packPanel?.SetActive(true);
        ShowCustomizationPanel();
        HandleButtonHighlights(HerdMenuTab, gameMenuButtons);
    }

    /// <summary>
    /// The appearance tab: the sliders show their saved values, the camera orbits the played animal without the
    /// stick, and from now on the kind keeps its name at the start.
    /// </summary>
    public void ShowCustomizationPanel()
    {
        CheckHighestWolfLevel();
        RestoreProportionSliders();
        PaintColorButtons();
        ShowColorLocks();
        if (tintPreviewImage is not null) tintPreviewImage.color = Prefs.GetColor(Keys.OfMember(curPackIndex, "WolfTint"), Log);
        if (featherTintPreviewImage is not null) featherTintPreviewImage.color = Prefs.GetColor(Keys.OfMember(curPackIndex, "FeatherTint"), Log);
        ShowHerdTab(customizationPanel, CustomizationTab);
        foreach (var panel in animalSelectPanels) panel.SetActive(false);
        playerCameraScript?.SetOrbitMode(true);
        singleJoystick?.SetActive(false);
        Prefs.SetInt(Keys.OfKind("CustomizedWolf"), 1);
        customizeLockOverlay?.SetActive(curPreviewAnimal.Present() && previewAnimalIndex != curAnimalIndex);
        ShowCustomizedPortrait();
        SetLabel(customize_WolfNameLabel, animalNames[curPackIndex]);
    }

    public void ShowRelationshipsPanel()
    {
        ShowHerdTab(relationshipsPanel, RelationshipsTab);
        var gui = GUIManager.instance;
        gui?.InstaDisplayWolves(At(packspotFilledPanels, 1) is { activeSelf: true });
        gui?.DetermineBeedingAbility();
    }

    public void ShowCompanionsPanel()
    {
        ShowHerdTab(companionsPanel, CompanionsTab);
        GUIManager.instance?.ShowCurrentHunters();
    }

    /// <summary>One tab of the herd page shows, with the herd buttons beside it.</summary>
    private void ShowHerdTab(GameObject? page, int tab)
    {
        foreach (var tabPage in (GameObject?[])[customizationPanel, companionsPanel, relationshipsPanel]) tabPage?.SetActive(tabPage == page);
        foreach (var panel in animalSelectPanels) panel.SetActive(true);
        PlayInterfaceSound(uiClickSound);
        HandleButtonHighlights(tab, wolfpackMenuButtons);
    }
}
