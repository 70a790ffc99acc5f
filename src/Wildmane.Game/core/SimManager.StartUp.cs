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

    /// <summary>The slot from the device, its relationship texts, and the animal kind it plays.</summary>
    private void RestoreSlotAndKind()
    {
        savedGameIndex = Prefs.HasKey(SaveKeys.Device("SavedGameIndex"))
            ? Math.Clamp(Prefs.GetInt(SaveKeys.Device("SavedGameIndex")), 0, SaveSlotCount - 1)
            : 0;
        myRelationManager.RestoreFromText(Prefs.GetString(Keys.OfSlot("FactionData")));
        curAnimalIndex = Math.Clamp(Prefs.GetInt(Keys.OfSlot("AnimalIndex")), 0, PlayableKindCount - 1);
    }

    /// <summary>The two settings the start applies itself; the late start applies the rest.</summary>
    private void ApplyStartSettings()
    {
        if (Prefs.GetInt(Keys.OfSlot("WaterQuality")) == 1) SetWaterLQ();
        if (Prefs.GetInt(Keys.OfSlot("ActivateShadows")) == 1) ApplyShadows(true);
    }

    private void ShowInstructionsOnce()
    {
        if (Prefs.GetInt(Keys.OfSlot("SeenInstructions")) != 0) return;
        StartInstructions();
        Prefs.SetInt(Keys.OfSlot("SeenInstructions"), 1);
    }

    /// <summary>
    /// Until the player customises the kind, the founder gets a new random name at every start; a member
    /// swapped into play keeps the name it joined with.
    /// </summary>
    private void NameUncustomizedAnimal()
    {
        if (Prefs.GetInt(Keys.OfKind("CustomizedWolf")) == 0 && curPackIndex == 0) SetRandomName(0);
    }

    private void ArmStartTimers()
    {
        Invoke(nameof(ChangeWeather), 900f);
        InvokeRepeating(nameof(SaveFactionData), 2f, 2f);
    }

    /// <summary>
    /// The played animal starts at full health, its maximum computed again now that its own stat and
    /// skill levels are restored (the set-up computed it before they were read).
    /// </summary>
    private void RefillPlayedAnimalAtStart()
    {
        CalculateMaxHealth();
        curHealth = maxHealth;
    }

    /// <summary>A game started at night offers the night vision button at once; the clock's sunset event comes too late.</summary>
    private void OfferNightVisionAtNight()
    {
        if (mySkyController.IsNight) ShowNightVisionButton();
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

    /// <summary>The clock may outlive the world (a test's or a tool's): it must not call into a replaced one.</summary>
    protected override void OnDestroy()
    {
        if (myTimeController is null) return;
        myTimeController.OnMonth -= CheckForAgeLevelIncrease;
        myTimeController.OnHour -= UpdateSeason;
        myTimeController.OnSunset -= ShowNightVisionButton;
        myTimeController.OnSunrise -= HideNightVisionButton;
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
