/*
 * Switches the game menu between its pages, and between menu and play. A page opens by first
 * hiding the whole set from MenuPages and then activating its own object; hudPanel lies outside
 * that set, so it stays up while pages change. ToggleHUDPanel opens on the attributes page and, on
 * closing, brings back the in-play controls and the centred camera. The first-run instructions
 * step through their own panels by instructionIndex, apart from the menu.
 */
using Wildmane.Engine.Audio;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The game menu: its pages, the switching between them, the reset prompt and the first-run instructions.
public sealed partial class SimManager
{
    public GameObject? hudPanel, toggleGUIObjects, allGUIObjects, resetPromptPanel, drinkButton;
    public GameObject? mapPanel, attributesPanel, infoPanel, settingsPanel, achievementPanel, skillPanel;
    public GameObject? customizationPanel, packPanel, companionsPanel, relationshipsPanel;
    public GameObject? curPreviewAnimal;
    public GameObject? singleJoystick;
    public GameObject[] info_subPanels = [];
    public Sprite[] gameMenuButtons = [];
    public Label? rankLabel;
    public Sprite[] rankDisplaySprites = [];
    public AudioClip? uiClickSound;

    public void ShowDrinkButton(bool doShow) => drinkButton?.SetActive(doShow);

    /// <summary>
    /// Also removes the preview animal, ends the camera's orbit and shows the joystick again. An
    /// opener must call this before activating its own page, which would otherwise be hidden again
    /// at once.
    /// </summary>
    public void DeactivateAllPanels()
    {
        foreach (var page in MenuPages()) page?.SetActive(false);
        RemovePreviewAnimal();
        playerCameraScript?.SetOrbitMode(false);
        singleJoystick?.SetActive(true);
    }

    public void ShowAttributesPanel()
    {
        DeactivateAllPanels();
        PlayInterfaceSound(uiClickSound);
        attributesPanel?.SetActive(true);
        RefreshRanks();
        int rank = packRanks[curPackIndex];
        // A rank outside possiblePackRanks leaves the label's text as it was, while the sprites
        // below still take the number: rank 2 gives "rank2".
        if (rank >= 0 && rank < possiblePackRanks.Length) SetLabel(rankLabel, possiblePackRanks[rank].rankName);
        foreach (var sprite in rankDisplaySprites) sprite.spriteName = "rank" + rank;
        RefreshHuntersInfo();
        UpdateMaterialLabels();
        HandleButtonHighlights(0, gameMenuButtons);
    }

    public void ShowAchievementPanel()
    {
        DeactivateAllPanels();
        PlayInterfaceSound(uiClickSound);
        achievementPanel?.SetActive(true);
        // The earned achievements of earlier runs are marked here: nothing else marks them.
        StopCoroutine(nameof(InitializeAchievements));
        // Stopping the named routine first lets a reopened page start the pass afresh instead of
        // running two side by side.
        StartCoroutine(nameof(InitializeAchievements));
    }

    public void ShowInfoPanel()
    {
        DeactivateAllPanels();
        infoPanel?.SetActive(true);
        // Plays the click as well, which is why this opener makes no sound of its own.
        ShowInfoSubPanel(0);
    }

    public void ShowInfo1() => ShowInfoSubPanel(0);
    public void ShowInfo2() => ShowInfoSubPanel(1);
    public void ShowInfo3() => ShowInfoSubPanel(2);
    public void ShowInfo4() => ShowInfoSubPanel(3);
    public void ShowInfo5() => ShowInfoSubPanel(4);
    public void ShowInfo6() => ShowInfoSubPanel(5);

    public void ShowInfoSubPanel(int subIndex)
    {
        for (int i = 0; i < info_subPanels.Length; i++) info_subPanels[i].SetActive(i == subIndex);
        PlayInterfaceSound(uiClickSound);
    }

    public static void HandleButtonHighlights(int index, Sprite[] buttonSprites)
    {
        for (int i = 0; i < buttonSprites.Length; i++) buttonSprites[i].alpha = i == index ? 0.6f : 0.39f;
    }

    public void ToggleHUDPanel()
    {
        settingsPanel?.SetActive(false);
        mapPanel?.SetActive(false);
        // Customization counts as open even with hudPanel hidden, so the toggle then closes it
        // instead of opening the menu over it.
        bool open = (hudPanel.Present() && hudPanel.activeSelf) || (customizationPanel.Present() && customizationPanel.activeSelf);
        if (open)
        {
            DeactivateAllPanels();
            hudPanel?.SetActive(false);
            ShowInPlayControls();
            PlayInterfaceSound(uiClickSound);
        }
        else
        {
            hudPanel?.SetActive(true);
            toggleGUIObjects?.SetActive(false);
            resetPromptPanel?.SetActive(false);
            playerCameraScript?.SetTargetOffsetX(0.1f);
            ShowAttributesPanel();
        }
    }

    /// <summary>The menu key: leaves the settings for play when they are open, else opens or closes the menu.</summary>
    public void ToggleMenuByKey()
    {
        // ShowSettingsPanel flips the panel's state, so calling it on open settings closes them.
        if (settingsPanel.Present() && settingsPanel.activeSelf) ShowSettingsPanel();
        else ToggleHUDPanel();
    }

    /// <summary>Back to play: the in-play controls (the joystick and the menu button among them) and the centred camera.</summary>
    private void ShowInPlayControls()
    {
        toggleGUIObjects?.SetActive(true);
        playerCameraScript?.SetTargetOffsetX(0f);
    }

    public void PromptForReset()
    {
        ToggleHUDPanel();
        PlayInterfaceSound(uiClickSound);
        // Must follow the toggle, whose opening branch hides this prompt.
        resetPromptPanel?.SetActive(true);
    }

    public void NextInstruction()
    {
        // With three panels, two calls step the index from 0 to 2 and the third ends the run; with
        // none, 0 >= -1 ends it at once.
        if (instructionIndex >= instructionsPanels.Length - 1)
        {
            EndInstructions();
            return;
        }

        instructionIndex++;
        for (int i = 0; i < instructionsPanels.Length; i++) instructionsPanels[i].SetActive(i == instructionIndex);
    }

    public void EndInstructions()
    {
        if (instructionsPanels.Length > 0) instructionsPanels[^1].SetActive(false);
        instructionIndex = 0;
        instructionMode = false;
    }

    /// <summary>
    /// A page left out of this list would stay visible when another is opened. Unassigned fields
    /// come through as null, and DeactivateAllPanels skips them.
    /// </summary>
    private GameObject?[] MenuPages() =>
        [mapPanel, attributesPanel, infoPanel, settingsPanel, achievementPanel, skillPanel, customizationPanel, packPanel, companionsPanel, relationshipsPanel, missionsPanel];
}
