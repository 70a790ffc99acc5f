/*
 * Tabs switch by index: the chosen entry's panel is activated and its button and label take the
 * lit colours, while the others are hidden and dimmed. A settings page goes through ShowPage,
 * which stores the index, repaints by it and plays the press sound. The two colour tabs share the
 * same colour pairs but store no index and play nothing.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The tabs of the settings screen and of the colour customisation.
public sealed partial class GUIManager
{
    public List<Sprite> settings_PageButtons = [];
    public List<Label> settings_PageButtonsTexts = [];
    public List<GameObject> settingsPanels = [];
    /// <summary>
    /// Entry 0 is the chosen tab's colour and entry 1 the others'; the text colours below follow
    /// the same order.
    /// </summary>
    public Color[] settings_buttonActivityColors = [new(0.55f, 0.42f, 0.2f, 0.95f), new(0.22f, 0.18f, 0.13f, 0.85f)];
    public Color[] settings_textActivityColors = [Color.White, new(0.75f, 0.72f, 0.66f)];
    public int settings_CurPageIndex;
    public GameObject?[] customize_ColorsPanels = new GameObject?[2];
    public Sprite?[] customize_ButtonBackgrounds = new Sprite?[2];
    public Label?[] customize_ButtonLabels = new Label?[2];

    public void ShowGameplayOptions() => ShowPage(0);
    public void ShowGraphicsOptions() => ShowPage(1);
    public void ShowAudioOptions() => ShowPage(2);
    public void ShowSaveOptions() => ShowPage(3);

    public void ShowCurrentPage()
    {
        MarkCurrentPage();
        if (buttonPressSound is not null) audioSource?.PlayOneShot(buttonPressSound, SimManager.instance.volume_UI);
    }

    /// <summary>Only the chosen page is shown, its tab lit and the others dimmed; silent, so the HUD's building can use it.</summary>
    public void MarkCurrentPage()
    {
        // The panels set the count, and the button and label lists may be shorter. With four
        // panels and page 2 chosen, the states run 1, 1, 0, 1.
        for (int i = 0; i < settingsPanels.Count; i++)
        {
            int state = i == settings_CurPageIndex ? 0 : 1;
            if (i < settings_PageButtons.Count) settings_PageButtons[i].color = settings_buttonActivityColors[state];
            if (i < settings_PageButtonsTexts.Count) settings_PageButtonsTexts[i].color = settings_textActivityColors[state];
            settingsPanels[i].SetActive(state == 0);
        }
    }

    public void ShowBodyColorOptions() => ShowColorTab(0);
    public void ShowManeColorOptions() => ShowColorTab(1);

    private void ShowPage(int index)
    {
        // Stored first, because the repaint reads the index from the field.
        settings_CurPageIndex = index;
        ShowCurrentPage();
    }

    private void ShowColorTab(int index)
    {
        for (int i = 0; i < 2; i++)
        {
            int state = i == index ? 0 : 1;
            customize_ColorsPanels[i]?.SetActive(state == 0);
            if (customize_ButtonBackgrounds[i] is { } background) background.color = settings_buttonActivityColors[state];
            if (customize_ButtonLabels[i] is { } label) label.color = settings_textActivityColors[state];
        }
    }
}
