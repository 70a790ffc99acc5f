namespace Wildmane.Game;

// The herd's sleep: at the press of the sleep button the played animal and every mate lie down, the HUD goes, and
// from a second later the day runs fast, so that about fourteen game hours pass before all wake rested.
public sealed partial class SimManager
{
    private const int HerdRestAchievement = 18;

    /// <summary>From the press: the fast day starts, everyone wakes, and the button works again.</summary>
    public const float FastDayStart = 1f;
    public const float PackSleepSeconds = 8f;
    public const float PackSleepCooldown = 10f;

    /// <summary>One game day in 12 s, with the sky's light following every frame.</summary>
    public const float FastDayMinutes = 0.2f;

    private const int RestedExperience = 100;

    public bool canPackSleep = true;

    /// <summary>The sleep button's cooldown overlay (scene).</summary>
    public SkillButton? familySleepCooldownSprite;

    // The clock's and the sky light's pace before the fast day, given back on waking.
    private float restDayMinutes, restLightInterval;

    public void PackSleep()
    {
        // The sleep button stays on screen over a dead animal: the dead do not lie down to rest.
        if (!canPackSleep || PlayedAnimalIsDead) return;
        allGUIObjects?.SetActive(false);
        CheckAchievement(HerdRestAchievement);
        Invoke(nameof(SpeedUpTime), FastDayStart);
        Invoke(nameof(PackWakeUp), PackSleepSeconds);
        Player.Sleep();
        canPackSleep = false;
        familySleepCooldownSprite?.Fire(PackSleepCooldown);
        Invoke(nameof(CanPackSleepAgain), PackSleepCooldown);
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (mateAliveStatus[m]) MateAt(m)?.GoToSleep();
        }
    }

    /// <summary>The clock runs on at the fast pace from where it stands: the sky turns through the night without a jump.</summary>
    public void SpeedUpTime()
    {
        restDayMinutes = myTimeController.DayLengthMinutes;
        restLightInterval = mySkyController.LightUpdateInterval;
        mySkyController.LightUpdateInterval = 0f;
        myTimeController.DayLengthMinutes = FastDayMinutes;
    }

    public void PackWakeUp()
    {
        mySkyController.LightUpdateInterval = restLightInterval;
        myTimeController.DayLengthMinutes = restDayMinutes;
        allGUIObjects?.SetActive(true);
        Player.WakeUp();
        // A mate fallen before or during the sleep stays down until its revival.
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (mateAliveStatus[m]) MateAt(m)?.WakeUp();
        }

        GainExperience(RestedExperience, " Pride Fully Rested!");
    }

    public void CanPackSleepAgain() => canPackSleep = true;
}
