namespace Wildmane.Game;

// Opening the settings screen, and the zone music switch.
public sealed partial class SimManager
{
    public void ShowSettingsPanel()
    {
        mapPanel?.SetActive(false);
        hudPanel?.SetActive(false);
        if (settingsPanel is not null)
        {
            bool open = !settingsPanel.activeSelf;
            settingsPanel.SetActive(open);
            // The settings are reached from the menu, which hid the in-play controls: leaving them goes back to play.
            if (!open) ShowInPlayControls();
        }

        SetLabel(volumeSettingStatusPanel, volumeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateSavedGameNames();
        PlayInterfaceSound(uiClickSound);
    }

    public void TurnOnMusic()
    {
        isMusicSwitchedOff = false;
        PlayZoneMusic();
        WriteSwitch("ActivateMusic", 1, settings_AmbientMusicStatusLabel, true);
    }

    public void TurnOffMusic()
    {
        isMusicSwitchedOff = true;
        CancelPendingZoneMusic();
        if (zoneMusicSource is { isPlaying: true }) StartCoroutine(SoftStopAudio(zoneMusicSource, ZoneMusicFadeOut));
        WriteSwitch("ActivateMusic", 0, settings_AmbientMusicStatusLabel, false);
    }
}
