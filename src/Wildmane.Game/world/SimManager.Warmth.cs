using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// The cold: a snowstorm in zone 2 starts the warmth loss, a lit campfire's warmth ends it.
public sealed partial class SimManager
{
    private const int NoColdBoss = 3;

    /// <summary>
    /// The played animal's body and each of its reaches report a volume they touch, so warmth comes with the first
    /// touch of a lit fire's warmth area and goes with the last one.
    /// </summary>
    private int campfireTouches;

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

    /// <summary>The body touched a "Campfire" volume: only a lit fire's warmth area warms.</summary>
    public void EnterCampfire(Collider area)
    {
        if (!FireInteractScript.IsWarmthArea(area)) return;
        if (campfireTouches++ == 0) BeginGainingWarmth();
    }

    /// <summary>The body left a "Campfire" volume (or the fire went out around it).</summary>
    public void LeaveCampfire(Collider area)
    {
        if (!FireInteractScript.IsWarmthArea(area) || campfireTouches == 0) return;
        if (--campfireTouches == 0) StopGainingWarmth();
    }
}
