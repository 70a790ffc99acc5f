using Wildmane.Engine.Sky;

namespace Wildmane.Game;

// The two start-up stages: the start, and the late start 0.1 s after the herd is set up.
public sealed partial class SimManager
{
    public GameObject[] instructionsPanels = [];
    public bool instructionMode;
    public int instructionIndex;

    public TimeOfDaySky mySkyController = null!;

    /// <summary>The world clock; the game reads it and never sets or saves it.</summary>
    public SkyClock myTimeController = null!;

    // The sky's authored colours, kept so weather can put them back.
    public Gradient? daySkyColor, dayAmbientColor, dayCloudColor, initDayFogGradient;
    public Gradient? nightSkyColor, nightAmbientColor, nightCloudColor, initNightFogGradient;

    protected override void Start()
    {
        instance = this;
        savedGameIndex = Prefs.HasKey(SaveKeys.Device("SavedGameIndex"))
            ? Math.Clamp(Prefs.GetInt(SaveKeys.Device("SavedGameIndex")), 0, SaveSlotCount - 1)
            : 0;
        myRelationManager.RestoreFromText(Prefs.GetString(Keys.OfSlot("FactionData")));
        curAnimalIndex = Math.Clamp(Prefs.GetInt(Keys.OfSlot("AnimalIndex")), 0, PlayableKindCount - 1);

        SetupPlayerAnimal();

        if (Prefs.GetInt(Keys.OfSlot("WaterQuality")) == 1) SetWaterLQ();
        if (Prefs.GetInt(Keys.OfSlot("ActivateShadows")) == 1) ApplyShadows(true);
        if (Prefs.GetInt(Keys.OfSlot("SeenInstructions")) == 0)
        {
            StartInstructions();
            Prefs.SetInt(Keys.OfSlot("SeenInstructions"), 1);
        }

        if (Prefs.GetInt(Keys.OfKind("CustomizedWolf")) == 0) SetRandomName(0);

        SubscribeToClock();
        GetInitialSkyColors();
        Invoke(nameof(ChangeWeather), 900f);
        InvokeRepeating(nameof(SaveFactionData), 2f, 2f);
    }

    public void LateStartStuff()
    {
        spawningComplete = true;
        UpdateExperienceDisplay();
        UpdateStatsPanel();
        RestoreStatPoints();
        RestoreSkillPoints();
        RestoreMaterials();
        UpdateHealthSliders();
        CheckHighestWolfLevel();
        RestoreNames();
        RefreshHuntersInfo();
        ClearPuddles();
        ActivateFormation(Prefs.GetInt(SaveKeys.Device("FormationIndex")));
        GUIManager.instance?.SetRelationMemberScripts(playerRelationMemberScript, mateRelationMemberScripts);
        RefillMatesAtStart();
        ApplySavedSettings();
        hasDoneLateStart = true;
    }

    /// <summary>Every mate starts at full health, its maximum computed with its first stat.</summary>
    private void RefillMatesAtStart()
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            var mate = MateAt(m);
            if (mate is null) continue;
            int p = packIndexOrganization[m + 1];
            mateMaxHealth[m] = MateMaxHealthAtLoad(stat_1_EffectIncreaseAmount[p], mateCurrentLevel[m]);
            mateCurrentHealth[m] = mateMaxHealth[m];
            mate.Fight.UpdateStatBoosters(stat_1_EffectIncreaseAmount[p], stat_2_EffectIncreaseAmount[p],
                stat_3_EffectIncreaseAmount[p], stat_4_EffectIncreaseAmount[p]);
        }
    }

    public void StartInstructions()
    {
        instructionIndex = 0;
        instructionMode = true;
        if (instructionsPanels.Length > 0) instructionsPanels[0].SetActive(true);
    }

    public void SpawnEnemyPool() => spawningComplete = true;

    private static Gradient Copy(Gradient gradient) => new(gradient.ColorKeys, gradient.AlphaKeys);

    /// <summary>The clock's month, hour, sunset and sunrise drive ages, seasons and the night vision button.</summary>
    private void SubscribeToClock()
    {
        myTimeController.OnMonth += CheckForAgeLevelIncrease;
        myTimeController.OnHour += UpdateSeason;
        myTimeController.OnSunset += ShowNightVisionButton;
        myTimeController.OnSunrise += HideNightVisionButton;
    }

    /// <summary>Keeps the sky's authored day and night colours, so weather can restore them.</summary>
    public void GetInitialSkyColors()
    {
        var day = mySkyController.Day;
        var night = mySkyController.Night;
        daySkyColor = Copy(day.SkyColor);
        dayAmbientColor = Copy(day.AmbientColor);
        dayCloudColor = Copy(day.CloudColor);
        initDayFogGradient = Copy(day.FogColor);
        nightSkyColor = Copy(night.SkyColor);
        nightAmbientColor = Copy(night.AmbientColor);
        nightCloudColor = Copy(night.CloudColor);
        initNightFogGradient = Copy(night.FogColor);
    }
}
