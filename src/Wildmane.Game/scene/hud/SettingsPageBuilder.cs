/*
 * Builds the settings screen, hidden, with one tab button and one page for each of four topics.
 * GUIManager gets the tabs and pages in parallel lists and switches between them, while SimManager
 * supplies the handlers that change settings and keeps the labels that show their values. Three
 * pages are made of uniform rows from Row; the save page has load buttons and a reset button
 * instead. The lists must be complete before MarkCurrentPage runs.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The settings screen: four tabbed pages of settings rows and the save slots.</summary>
public static class SettingsPageBuilder
{

    public static GameObject Build(Transform canvas, SimManager m, GUIManager gui)
    {
        var screen = Panel(canvas, "Settings", Centre, Vector2.Zero, new Vector2(1040f, 640f), new Color(0.07f, 0.06f, 0.05f, 0.9f));
        var t = screen.transform;
        Label(t, "Heading", "Settings", TopLeft, new Vector2(24f, 16f), new Vector2(300f, 40f), 32f, TextAlign.Left, AccentColor);
        TextButton(t, "Close", "Close", new Vector2(1f, 0f), new Vector2(-20f, 16f), new Vector2(120f, 44f), m.ShowSettingsPanel);

        // Tab names, handlers and the pages added below must keep the same order, since a position
        // in the lists stands for one page: index 2 is the Audio tab, its caption and its page.
        string[] tabs = ["Gameplay", "Graphics", "Audio", "Save"];
        Action[] opens = [gui.ShowGameplayOptions, gui.ShowGraphicsOptions, gui.ShowAudioOptions, gui.ShowSaveOptions];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = TextButton(t, tabs[i] + " Tab", tabs[i], TopLeft, new Vector2(24f + i * 170f, 70f), new Vector2(160f, 44f), opens[i]);
            // The lists are appended to and never cleared here, so a second Build with the same
            // GUIManager would add another four entries behind the first.
            gui.settings_PageButtons.Add(tab.GetComponent<Sprite>()!);
            // Depends on TextButton naming its caption child "Text"; without that child the build
            // fails here.
            gui.settings_PageButtonsTexts.Add(tab.transform.Find("Text")!.gameObject.GetComponent<Label>()!);
        }

        gui.settingsPanels.Add(Gameplay(t, m));
        gui.settingsPanels.Add(Graphics(t, m));
        gui.settingsPanels.Add(Audio(t, m));
        gui.settingsPanels.Add(Save(t, m));
        // Comes after the tabs and pages are added, as it works on the state of gui that they
        // fill.
        gui.MarkCurrentPage();
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    /// <summary>
    /// The pages share this rectangle below the tabs, so two active at once would be drawn over
    /// each other. Build itself deactivates none of them, only the whole screen.
    /// </summary>
    private static UiRect Page(Transform parent, string name) => Group(parent, name, TopLeft, new Vector2(24f, 140f), new Vector2(990f, 480f));

    /// <summary>One settings line: a name, the value's label and two buttons.</summary>
    private static Label Row(Transform page, int row, string name, string minus, Action lower, string plus, Action raise, string value = "")
    {
        // Rows are 58 apart and 46 high. Row 7 ends at 7 * 58 + 46 = 452, inside the page's 480; a
        // ninth row would end at 510 and stick out.
        float y = row * 58f;
        Label(page, name, name, TopLeft, new Vector2(0f, y), new Vector2(300f, 46f), 22f, TextAlign.Left);
        TextButton(page, name + " " + minus, minus, TopLeft, new Vector2(320f, y), new Vector2(110f, 46f), lower);
        // The value passed in is just the opening text. Row does not read the setting, so the
        // label stays as it is until code holding the returned reference writes to it.
        var status = Label(page, name + " Value", value, TopLeft, new Vector2(440f, y), new Vector2(170f, 46f), 22f, color: AccentColor);
        TextButton(page, name + " " + plus, plus, TopLeft, new Vector2(620f, y), new Vector2(110f, 46f), raise);
        return status;
    }

    /// <summary>
    /// The left button takes the lowering or "Off" handler and the right one its opposite. The row
    /// number sets the height, so inserting a row means renumbering those after it.
    /// </summary>
    private static GameObject Gameplay(Transform parent, SimManager m)
    {
        var page = Page(parent, "Gameplay").transform;
        m.bloodSettingStatusPanel = Row(page, 0, "Blood", "Off", m.TurnBloodOff, "On", m.TurnBloodOn, "Off");
        m.settings_TooltipsStatusPanel = Row(page, 1, "Tooltips", "Off", m.TurnTooltipsOff, "On", m.TurnTooltipsOn, "On");
        m.lockedCameraSettingStatusLabel = Row(page, 2, "Locked camera", "Off", m.TurnLockedCameraOff, "On", m.TurnLockedCameraOn, "Off");
        m.settings_touchRotationStatusLabel = Row(page, 3, "Turn speed", "-", m.LowerRotationSpeed, "+", m.RaiseRotationSpeed, "5");
        m.settings_uiStyleStatusLabel = Row(page, 4, "HUD opacity", "-", m.LowerUITransparency, "+", m.RaiseUITransparency, "5");
        return page.gameObject;
    }

    /// <summary>
    /// Uses all eight rows that fit on a page. The opening texts are literals, so the labels need
    /// refreshing if the settings in force differ from them.
    /// </summary>
    private static GameObject Graphics(Transform parent, SimManager m)
    {
        var page = Page(parent, "Graphics").transform;
        m.qualitySettingStatusPanel = Row(page, 0, "Quality", "-", m.LowerQuality, "+", m.RaiseQuality, "Medium");
        m.setting_viewDistanceStatusLabel = Row(page, 1, "View distance", "-", m.LowerViewDistance, "+", m.RaiseViewDistance, "Medium");
        m.setting_floraDistanceStatusLabel = Row(page, 2, "Plant distance", "-", m.LowerFloraDistance, "+", m.RaiseFloraDistance, "Medium");
        m.setting_floraQualityStatusLabel = Row(page, 3, "Plant density", "-", m.LowerFloraQuality, "+", m.RaiseFloraQuality, "Medium");
        m.shadowSettingStatusPanel = Row(page, 4, "Shadows", "Off", m.TurnShadowsOff, "On", m.TurnShadowsOn, "Off");
        m.settings_waterQualityStatusLabel = Row(page, 5, "Water", "Low", m.SetWaterLQ, "High", m.SetWaterHQ, "High");
        m.settings_waterReflectionStatusLabel = Row(page, 6, "Reflections", "Off", m.WaterReflectionsOff, "On", m.WaterReflectionsOn, "Off");
        m.settings_postProcessingStatusLabel = Row(page, 7, "Post-processing", "Off", m.PostProcessingOff, "On", m.PostProcessingOn, "Off");
        return page.gameObject;
    }

    /// <summary>
    /// Same scheme as the other row pages: each returned label goes to the SimManager field for the
    /// setting that its two buttons change.
    /// </summary>
    private static GameObject Audio(Transform parent, SimManager m)
    {
        var page = Page(parent, "Audio").transform;
        m.volumeSettingStatusPanel = Row(page, 0, "Volume", "-", m.VolumeDown, "+", m.VolumeUp, "10");
        m.volume_MusicSettingStatusPanel = Row(page, 1, "Music volume", "-", m.MusicVolumeDown, "+", m.MusicVolumeUp, "5");
        m.volume_UISettingStatusPanel = Row(page, 2, "Interface volume", "-", m.UIVolumeDown, "+", m.UIVolumeUp, "5");
        m.settings_AmbientMusicStatusLabel = Row(page, 3, "Zone music", "Off", m.TurnOffMusic, "On", m.TurnOnMusic, "Off");
        return page.gameObject;
    }

    /// <summary>
    /// Unlike the other pages, this one has no value column: each slot's button caption is itself
    /// the text that describes the save.
    /// </summary>
    private static GameObject Save(Transform parent, SimManager m)
    {
        var page = Page(parent, "Save").transform;
        Action[] loads = [m.LoadSave1, m.LoadSave2, m.LoadSave3, m.LoadSave4, m.LoadSave5];
        // Sized from the handler list, so adding a load method there adds both a button and a
        // label entry.
        m.savedGameLabels = new Label?[loads.Length];
        for (int i = 0; i < loads.Length; i++)
        {
            var slot = TextButton(page, $"Slot {i + 1}", "", TopLeft, new Vector2(0f, i * 58f), new Vector2(520f, 48f), loads[i]);
            // Captions start empty, and the labels are kept so that slot texts can be written
            // later. Index 0 belongs to "Slot 1", which calls LoadSave1.
            m.savedGameLabels[i] = slot.transform.Find("Text")!.gameObject.GetComponent<Label>();
        }

        // Stands at 600, to the right of the slots that end at 520, and calls a prompt method
        // instead of a direct reset.
        TextButton(page, "Reset Herd", "Reset this herd", TopLeft, new Vector2(600f, 0f), new Vector2(300f, 48f), m.PromptForReset);
        return page.gameObject;
    }
}
