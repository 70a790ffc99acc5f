namespace Wildmane.Game;

// Sunlight feeds an animal that holds the sun boss's power.
public sealed partial class SimManager
{
    private const int SunBoss = 0;

    /// <summary>The sun boss's power, won once, lets sun rays feed and water the animal.</summary>
    public bool HasSunPower() => Prefs.GetInt(Keys.OfSlot("BossPowers", SunBoss)) == 1;
}
