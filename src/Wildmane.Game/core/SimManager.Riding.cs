namespace Wildmane.Game;

// The ride meter: for ten seconds taps fill it while it drains by a hundredth of itself every tenth of a second;
// its value at the end sets the ride's damage.
public sealed partial class SimManager
{
    private const float RideTime = 10f;
    private const float RideDrainPeriod = 0.1f;
    private const float RideTapAmount = 0.02f;
    private const float RideBiteChance = 0.1f;

    /// <summary>The ride meter; 0 at the ride's start, not clamped.</summary>
    public float prideDamageAmount;

    public void BeginRiding()
    {
        prideDamageAmount = 0f;
        CancelInvoke(nameof(DepleteRideMeters));
        InvokeRepeating(nameof(DepleteRideMeters), RideDrainPeriod, RideDrainPeriod);
        CancelInvoke(nameof(EndRiding));
        Invoke(nameof(EndRiding), RideTime);
    }

    /// <summary>One tap of the ride button.</summary>
    public void AddToRideMeter()
    {
        prideDamageAmount += RideTapAmount;
        if (Random.Value < RideBiteChance) Player.PlayBiteAnimation();
    }

    public void DepleteRideMeters() => prideDamageAmount -= prideDamageAmount / 100f;

    public void EndRiding()
    {
        CancelInvoke(nameof(DepleteRideMeters));
        Player.EndRiding(prideDamageAmount);
    }
}
