/*
 * Keeps the settings' levels and switches and pushes them into the camera, render settings,
 * materials, audio and status labels. A button method changes a value within its range and then
 * runs an apply step, which sets the engine objects, writes the slot's key and refreshes the
 * label. ApplySavedSettings sends the saved values through the same steps at load, so restoring
 * also writes them back. That is why the shared steps check hasDoneLateStart before they click:
 * restoring stays silent while a player's change is heard.
 */
using Wildmane.Engine.Rendering;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The settings page: each setting is an integer under the slot, applied at once and written as it changes.
public sealed partial class SimManager
{
    /// <summary>
    /// Status texts for the five-step settings, indexed by level 0 to 4. RaiseLevel, LowerLevel and
    /// the clamps in ApplySavedSettings keep the index inside this table, so another name needs
    /// those limits changed with it.
    /// </summary>
    private static readonly string[] LevelNames = ["Very Low", "Low", "Medium", "High", "Very High"];

    /// <summary>
    /// The three volume levels run from 0 to 10 and are applied as tenths: 10 gives 1.0 and 5 gives
    /// 0.5.
    /// </summary>
    public int volumeLevel = 10;
    public int musicVolumeLevel = 5;
    public int uiVolumeLevel = 5;
    public bool isBloodOn;
    public bool isTooltipsOn = true;
    public float volume_UI = 1f;
    public float volume_Music = 1f;
    /// <summary>
    /// Level 2 is "Medium". With no saved key the matching apply method does not run at load, so
    /// the scene keeps its own values until the player first changes the setting.
    /// </summary>
    public int qualityIndex = 2;
    public int viewDistanceIndex = 2;
    public int floraDistanceIndex = 2;
    public int floraQualityIndex = 2;
    /// <summary>
    /// Runs from 1 to 10; unlike the other levels it never steps down to 0.
    /// </summary>
    public int touchRotationSpeed = 5;
    public int uiTransparencyIndex = 5;

    public Light? gameDirLight;
    public MeshRenderer[] waterRenderers = [];
    public MeshRenderer[] riverRenderers = [];
    public Material? lowQualityWaterMat, highQualityWaterMat, LQ_River_Material;

    /// <summary>Drives the lakes' foam, and their reflection while the reflection setting is on.</summary>
    public FakeWaves? fakeWaves;
    /// <summary>
    /// Matched by index with riverRenderers, so the order of both arrays matters.
    /// </summary>
    public Material[] HQ_River_Materials = [];
    public GameObject[] extraAnimalSpawns = [];

    /// <summary>The played animal's spawn-enabling sphere.</summary>
    public SpawnEnabler? enemySpawnCollider;
    public Sprite[] transparencySprites = [];
    public Label[] transparencyLabels = [];

    /// <summary>The scene's own camera and fog reach, read before the first view distance level is applied.</summary>
    private SceneReach? sceneReach;

    public Label? volumeSettingStatusPanel, volume_MusicSettingStatusPanel, volume_UISettingStatusPanel;
    public Label? bloodSettingStatusPanel, lockedCameraSettingStatusLabel, settings_TooltipsStatusPanel, shadowSettingStatusPanel;
    public Label? settings_waterQualityStatusLabel, qualitySettingStatusPanel, setting_viewDistanceStatusLabel;
    public Label? setting_floraDistanceStatusLabel, setting_floraQualityStatusLabel, settings_touchRotationStatusLabel;
    public Label? settings_uiStyleStatusLabel, settings_AmbientMusicStatusLabel, settings_waterReflectionStatusLabel, settings_postProcessingStatusLabel;

    public bool IsBloodOn() => isBloodOn;
    public bool IsTooltipsOn() => isTooltipsOn;
    public float GetUIVolume() => volume_UI;

    /// <summary>Applies every saved setting whose switch reads 1 or whose level key exists, as the late start does.</summary>
    private void ApplySavedSettings()
    {
        // A switch key that does not read 1 leaves the field's initial state alone: blood stays
        // off and tooltips stay on.
        if (Prefs.GetInt(Keys.OfSlot("ActivateBlood")) == 1) TurnBloodOn();
        if (Prefs.GetInt(Keys.OfSlot("ActivateLockedCamera")) == 1) TurnLockedCameraOn();
        if (Prefs.GetInt(Keys.OfSlot("DeactivateTooltips")) == 1) TurnTooltipsOff();
        // The field is set before the apply method runs, because that method reads the field and
        // takes no argument. It also writes the key again, so a damaged value is repaired in the
        // store: a GameVolume of 27 is clamped to 10, applied as 1.0 and saved as 10.
        if (TryReadLevel("ViewDistanceSettings", 0, 4, out int view)) { viewDistanceIndex = view; ManageViewDistance(); }
        if (TryReadLevel("FloraDistanceSettings", 0, 4, out int floraDistance)) { floraDistanceIndex = floraDistance; ManageFloraDistance(); }
        if (TryReadLevel("FloraQualitySettings", 0, 4, out int floraQuality)) { floraQualityIndex = floraQuality; ManageFloraQuality(); }
        if (TryReadLevel("QualitySettings", 0, 4, out int quality)) { qualityIndex = quality; ManageQualitySetting(); }
        if (TryReadLevel("RotationSpeedSettings", 1, 10, out int rotation)) { touchRotationSpeed = rotation; ManageRotationSpeed(); }
        if (TryReadLevel("UITransparencySettings", 0, 10, out int transparency)) { uiTransparencyIndex = transparency; ManageUITransparency(); }
        if (TryReadLevel("GameVolume", 0, 10, out int volume)) { volumeLevel = volume; SetVolume(); }
        if (TryReadLevel("MusicVolume", 0, 10, out int music)) { musicVolumeLevel = music; SetMusicVolume(); }
        if (TryReadLevel("UIVolume", 0, 10, out int ui)) { uiVolumeLevel = ui; SetUIVolume(); }
        if (Prefs.GetInt(Keys.OfSlot("ActivateMusic")) == 1) PlayZoneMusic();
        if (Prefs.GetInt(Keys.OfSlot("ActivateReflections")) == 1) WaterReflectionsOn();
        // Here 1 means on, whatever the key's word suggests: SetPostProcessing writes 1 when it
        // turns the effect on, and the two must keep agreeing.
        if (Prefs.GetInt(Keys.OfSlot("DeactivatePostProcessing")) == 1) PostProcessingOn();
    }

    /// <summary>A saved level, when its key exists, clamped into its range so a damaged value cannot overflow a table.</summary>
    private bool TryReadLevel(string word, int min, int max, out int level)
    {
        string key = Keys.OfSlot(word);
        // The level is filled in even when the key is missing, so callers may use it only when the
        // result is true. A saved rotation speed of 0 comes out as 1, the low end of its range.
        level = Math.Clamp(Prefs.GetInt(key), min, max);
        return Prefs.HasKey(key);
    }

    public void TurnBloodOn() => SetSwitch(ref isBloodOn, true, "ActivateBlood", 1, bloodSettingStatusPanel);
    public void TurnBloodOff() => SetSwitch(ref isBloodOn, false, "ActivateBlood", 0, bloodSettingStatusPanel);
    /// <summary>
    /// The tooltip key is inverted, 0 for on and 1 for off, so that only a stored 1 turns tooltips
    /// off at load.
    /// </summary>
    public void TurnTooltipsOn() => SetSwitch(ref isTooltipsOn, true, "DeactivateTooltips", 0, settings_TooltipsStatusPanel);
    public void TurnTooltipsOff() => SetSwitch(ref isTooltipsOn, false, "DeactivateTooltips", 1, settings_TooltipsStatusPanel);

    public void TurnLockedCameraOn()
    {
        // The camera script itself holds this state, with no field here to mirror it. Without a
        // camera script the key and label still change.
        if (playerCameraScript is not null) playerCameraScript.stayBehindTarget = true;
        WriteSwitch("ActivateLockedCamera", 1, lockedCameraSettingStatusLabel, true);
    }

    public void TurnLockedCameraOff()
    {
        if (playerCameraScript is not null) playerCameraScript.stayBehindTarget = false;
        WriteSwitch("ActivateLockedCamera", 0, lockedCameraSettingStatusLabel, false);
    }

    public void TurnShadowsOn()
    {
        // The light and label change through ApplyShadows, while the key and sound are handled
        // here; this sound does not wait for the late start.
        ApplyShadows(true);
        Prefs.SetInt(Keys.OfSlot("ActivateShadows"), 1);
        PlayInterfaceSound(volumeUpSoundClip);
    }

    public void TurnShadowsOff()
    {
        ApplyShadows(false);
        Prefs.SetInt(Keys.OfSlot("ActivateShadows"), 0);
        PlayInterfaceSound(volumeDownSoundClip);
    }

    /// <summary>
    /// Stores 1 for low quality and 0 for high. A material that is not set leaves its renderers as
    /// they are, but the key and label still change.
    /// </summary>
    public void SetWaterLQ()
    {
        foreach (var r in waterRenderers) if (lowQualityWaterMat is not null) r.sharedMaterial = lowQualityWaterMat;
        foreach (var r in riverRenderers) if (LQ_River_Material is not null) r.sharedMaterial = LQ_River_Material;
        Prefs.SetInt(Keys.OfSlot("WaterQuality"), 1);
        if (hasDoneLateStart) PlayInterfaceSound(volumeUpSoundClip);
        SetLabel(settings_waterQualityStatusLabel, "Low");
    }

    public void SetWaterHQ()
    {
        foreach (var r in waterRenderers) if (highQualityWaterMat is not null) r.sharedMaterial = highQualityWaterMat;
        // River i takes material i, and the loop stops at the shorter array, so a river without a
        // material of its own keeps the one it has.
        for (int i = 0; i < riverRenderers.Length && i < HQ_River_Materials.Length; i++) riverRenderers[i].sharedMaterial = HQ_River_Materials[i];
        Prefs.SetInt(Keys.OfSlot("WaterQuality"), 0);
        if (hasDoneLateStart) PlayInterfaceSound(volumeDownSoundClip);
        SetLabel(settings_waterQualityStatusLabel, "High");
    }

    public void WaterReflectionsOn()
    {
        // The intensity is set on the high-quality material itself, not on the renderers. It can
        // therefore change while the low-quality water shows, and it is seen once SetWaterHQ
        // assigns that material.
        highQualityWaterMat?.SetFloat("_ReflectionIntensity", 0.45f);
        fakeWaves?.SetReflection(true);
        WriteSwitch("ActivateReflections", 1, settings_waterReflectionStatusLabel, true);
    }

    public void WaterReflectionsOff()
    {
        highQualityWaterMat?.SetFloat("_ReflectionIntensity", 0f);
        fakeWaves?.SetReflection(false);
        WriteSwitch("ActivateReflections", 0, settings_waterReflectionStatusLabel, false);
    }

    public void PostProcessingOn() => SetPostProcessing(true);
    public void PostProcessingOff() => SetPostProcessing(false);

    /// <summary>
    /// The field goes by reference so that RaiseLevel can change it before it calls the apply
    /// method, which reads the same field.
    /// </summary>
    public void RaiseViewDistance() => RaiseLevel(ref viewDistanceIndex, ManageViewDistance);
    public void LowerViewDistance() => LowerLevel(ref viewDistanceIndex, ManageViewDistance);
    public void RaiseFloraDistance() => RaiseLevel(ref floraDistanceIndex, ManageFloraDistance);
    public void LowerFloraDistance() => LowerLevel(ref floraDistanceIndex, ManageFloraDistance);
    public void RaiseFloraQuality() => RaiseLevel(ref floraQualityIndex, ManageFloraQuality);
    public void LowerFloraQuality() => LowerLevel(ref floraQualityIndex, ManageFloraQuality);
    public void RaiseQuality() => RaiseLevel(ref qualityIndex, ManageQualitySetting);
    public void LowerQuality() => LowerLevel(ref qualityIndex, ManageQualitySetting);

    public void ManageViewDistance()
    {
        int level = viewDistanceIndex;
        var render = scene.Services.Find<RenderSettings>();
        // The scene's own reach is captured only once, before the far clip and fog are overwritten
        // below. Reading it again on a later change would take the previous level's result as the
        // scene's own. Without render settings the fog values are captured as 0.
        sceneReach ??= new SceneReach(mainCamera.farClipPlane, render?.fogStartDistance ?? 0f, render?.fogEndDistance ?? 0f, render?.fogDensity ?? 0f);
        var reach = ViewReach.ForLevel(sceneReach.Value, level);
        mainCamera.farClipPlane = reach.FarClip;
        if (render is not null)
        {
            render.fogStartDistance = reach.FogStart;
            render.fogEndDistance = reach.FogEnd;
            render.fogDensity = reach.FogDensity;
            render.detailDistance = reach.PropShare;
        }

        // The spawn sphere and the fauna radius change together with the visible distance.
        if (enemySpawnCollider is not null) enemySpawnCollider.radius = reach.SpawnRadius;
        SetFaunaMoverRadius(level);
        for (int i = 0; i < extraAnimalSpawns.Length; i++)
        {
            // Level 3 turns on the first half, rounded down: of 5 spawns, 0 and 1 are on and 2 to
            // 4 are off. Levels 0 and 1 change nothing here; a player stepping down passes level 2
            // first, which has already turned them all off.
            if (level == 2) extraAnimalSpawns[i].SetActive(false);
            else if (level == 3) extraAnimalSpawns[i].SetActive(i < extraAnimalSpawns.Length / 2);
            else if (level == 4) extraAnimalSpawns[i].SetActive(true);
        }

        Prefs.SetInt(Keys.OfSlot("ViewDistanceSettings"), level);
        SetLabel(setting_viewDistanceStatusLabel, LevelNames[level]);
    }

    public void ManageFloraDistance()
    {
        // Without render settings only the distances are skipped; the choice is still saved and
        // shown.
        if (scene.Services.Find<RenderSettings>() is { } render)
        {
            render.plantDistance = FloraReach.PlantDistance(floraDistanceIndex);
            render.farFormScale = FloraReach.FarFormScale(floraDistanceIndex);
        }

        Prefs.SetInt(Keys.OfSlot("FloraDistanceSettings"), floraDistanceIndex);
        SetLabel(setting_floraDistanceStatusLabel, LevelNames[floraDistanceIndex]);
    }

    public void ManageFloraQuality()
    {
        if (scene.Services.Find<RenderSettings>() is { } render) render.plantDensity = FloraReach.Density(floraQualityIndex);
        Prefs.SetInt(Keys.OfSlot("FloraQualitySettings"), floraQualityIndex);
        SetLabel(setting_floraQualityStatusLabel, LevelNames[floraQualityIndex]);
    }

    public void ManageQualitySetting()
    {
        var render = scene.Services.Find<RenderSettings>();
        // The chosen index may have no matching engine level. The result is then null, the current
        // quality level stays, and the label shows "Very Low", while the chosen index is still
        // saved.
        int? selected = QualityLevels.Select(qualityIndex, RenderSettings.QualityLevelCount);
        if (render is not null && selected is int level) render.qualityLevel = level;
        Prefs.SetInt(Keys.OfSlot("QualitySettings"), qualityIndex);
        SetLabel(qualitySettingStatusPanel, selected is null ? LevelNames[0] : LevelNames[qualityIndex]);
    }

    public void RaiseRotationSpeed()
    {
        // At 10 the value stays, yet the apply step and the click still run, unlike the volumes,
        // which stay silent at their limits.
        if (touchRotationSpeed < 10) touchRotationSpeed++;
        ManageRotationSpeed();
        if (hasDoneLateStart) PlayInterfaceSound(volumeUpSoundClip);
    }

    public void LowerRotationSpeed()
    {
        if (touchRotationSpeed > 1) touchRotationSpeed--;
        ManageRotationSpeed();
        if (hasDoneLateStart) PlayInterfaceSound(volumeDownSoundClip);
    }

    public void ManageRotationSpeed()
    {
        playerCameraScript?.SetRotationModifier(touchRotationSpeed);
        SetLabel(settings_touchRotationStatusLabel, touchRotationSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(Keys.OfSlot("RotationSpeedSettings"), touchRotationSpeed);
    }

    public void RaiseUITransparency()
    {
        if (uiTransparencyIndex < 10) uiTransparencyIndex++;
        ManageUITransparency();
        if (hasDoneLateStart) PlayInterfaceSound(volumeUpSoundClip);
    }

    public void LowerUITransparency()
    {
        if (uiTransparencyIndex > 0) uiTransparencyIndex--;
        ManageUITransparency();
        if (hasDoneLateStart) PlayInterfaceSound(volumeDownSoundClip);
    }

    public void ManageUITransparency()
    {
        // A higher index is more opaque: 0 gives alpha 0, 5 gives about 0.38 and 10 gives about
        // 0.77, so these sprites and labels never become fully opaque.
        float alpha = uiTransparencyIndex / 13f;
        foreach (var sprite in transparencySprites) sprite.alpha = alpha;
        foreach (var label in transparencyLabels) label.alpha = alpha;
        SetLabel(settings_uiStyleStatusLabel, uiTransparencyIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(Keys.OfSlot("UITransparencySettings"), uiTransparencyIndex);
    }

    /// <summary>
    /// The volume buttons share StepVolume, which checks the range, and pass the method that
    /// applies and saves the new level.
    /// </summary>
    public void VolumeUp() => StepVolume(ref volumeLevel, +1, SetVolume);
    public void VolumeDown() => StepVolume(ref volumeLevel, -1, SetVolume);
    public void MusicVolumeUp() => StepVolume(ref musicVolumeLevel, +1, SetMusicVolume);
    public void MusicVolumeDown() => StepVolume(ref musicVolumeLevel, -1, SetMusicVolume);
    public void UIVolumeUp() => StepVolume(ref uiVolumeLevel, +1, SetUIVolume);
    public void UIVolumeDown() => StepVolume(ref uiVolumeLevel, -1, SetUIVolume);

    public void SetVolume()
    {
        SetMasterVolume(volumeLevel / 10f);
        SetLabel(volumeSettingStatusPanel, volumeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(Keys.OfSlot("GameVolume"), volumeLevel);
    }

    public void SetMusicVolume()
    {
        // With no music source the level is still saved and shown.
        if (zoneMusicSource is not null) zoneMusicSource.volume = musicVolumeLevel / 10f;
        SetLabel(volume_MusicSettingStatusPanel, musicVolumeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(Keys.OfSlot("MusicVolume"), musicVolumeLevel);
    }

    public void SetUIVolume()
    {
        // Only stores the fraction, which GetUIVolume hands out; no audio source is touched here.
        volume_UI = uiVolumeLevel / 10f;
        SetLabel(volume_UISettingStatusPanel, uiVolumeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetInt(Keys.OfSlot("UIVolume"), uiVolumeLevel);
    }

    private void SetPostProcessing(bool on)
    {
        if (scene.Services.Find<RenderSettings>() is { } render) render.postProcessing = on;
        // The key takes 1 for on, the value ApplySavedSettings tests before it turns the effect
        // on.
        WriteSwitch("DeactivatePostProcessing", on ? 1 : 0, settings_postProcessingStatusLabel, on);
    }

    /// <summary>
    /// Neither saves nor plays a sound; both are left to the callers.
    /// </summary>
    private void ApplyShadows(bool on)
    {
        if (gameDirLight is not null) gameDirLight.softShadows = on;
        SetLabel(shadowSettingStatusPanel, on ? "On" : "Off");
    }

    private void SetSwitch(ref bool state, bool value, string word, int keyValue, Label? label)
    {
        // The key value is passed apart from the state because the tooltip key is inverted:
        // turning tooltips on sets true but writes 0.
        state = value;
        WriteSwitch(word, keyValue, label, value);
    }

    /// <summary>Writes a switch's key and label; the click plays only once the late start is done.</summary>
    private void WriteSwitch(string word, int keyValue, Label? label, bool on)
    {
        Prefs.SetInt(Keys.OfSlot(word), keyValue);
        SetLabel(label, on ? "On" : "Off");
        if (hasDoneLateStart) PlayInterfaceSound(on ? volumeUpSoundClip : volumeDownSoundClip);
    }

    private void RaiseLevel(ref int level, Action apply)
    {
        // The last step up is from 3 to 4, the end of LevelNames. At 4 the level stays, but it is
        // applied and saved again.
        if (level <= 3) level++;
        apply();
        if (hasDoneLateStart) PlayInterfaceSound(volumeDownSoundClip);
    }

    private void LowerLevel(ref int level, Action apply)
    {
        if (level > 0) level--;
        apply();
        if (hasDoneLateStart) PlayInterfaceSound(volumeUpSoundClip);
    }

    /// <summary>Volumes move only within 0-10, and only a move clicks.</summary>
    private void StepVolume(ref int level, int step, Action apply)
    {
        int next = level + step;
        // A step out of range returns before anything is applied, saved or played: at 10, a step
        // of +1 gives 11 and is dropped.
        if (next < 0 || next > 10) return;
        level = next;
        apply();
        // Needs no late-start check, because the restore calls the apply methods directly and does
        // not pass through here.
        PlayInterfaceSound(step > 0 ? volumeUpSoundClip : volumeDownSoundClip);
    }
}
