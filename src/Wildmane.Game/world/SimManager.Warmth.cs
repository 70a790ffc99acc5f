namespace Wildmane.Game;

// The cold: a snowstorm in zone 2 starts the warmth loss, a lit campfire's warmth ends it.
public sealed partial class SimManager
{
    private const int NoColdBoss = 3;

    public void BeginLosingWarmth()
    {
        if (!HasColdPower()) loseWarmth = true;
    }

    /// <summary>The cold boss's power, won once, keeps the cold off for good.</summary>
    public bool HasColdPower() => Prefs.GetInt(Keys.OfSlot("BossPowers", NoColdBoss)) != 0;

    public void BeginGainingWarmth()
    {
        gainWarmth = true;
        loseWarmth = false;
    }

    public void StopGainingWarmth() => gainWarmth = false;
}
