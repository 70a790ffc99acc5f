using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The ride meter: for ten seconds taps fill it while it drains by a hundredth of itself every tenth of a second;
// its value at the end sets the ride's damage. The ride is a cut of its own: the in-play HUD gives way to the
// riding panel between theatre bars.
public sealed partial class SimManager
{
    public const float RideTime = 10f;
    private const float RideDrainPeriod = 0.1f;
    public const float RideTapAmount = 0.02f;
    private const float RideBiteChance = 0.1f;

    public GameObject? ridingPanel;

    /// <summary>The ride's time left, fed by the games' shared timer.</summary>
    public Slider? ridingTiming_Slider;

    public Slider? ridingMeter_Slider;

    /// <summary>The ride meter; 0 at the ride's start, not clamped.</summary>
    public float prideDamageAmount;

    public void BeginRiding()
    {
        allGUIObjects?.SetActive(false);
        ridingPanel?.SetActive(true);
        StartCinematicCut(RideTime);
        prideDamageAmount = 0f;
        ShowMeter(ridingMeter_Slider, 0f);
        CancelInvoke(nameof(DepleteRideMeters));
        InvokeRepeating(nameof(DepleteRideMeters), RideDrainPeriod, RideDrainPeriod);
        RunGameTimer(RideTime);
        CancelInvoke(nameof(EndRiding));
        Invoke(nameof(EndRiding), RideTime);
    }

    /// <summary>One tap of the ride button.</summary>
    public void AddToRideMeter()
    {
        prideDamageAmount += RideTapAmount;
        ShowMeter(ridingMeter_Slider, prideDamageAmount);
        if (Random.Value < RideBiteChance) Player.PlayBiteAnimation();
    }

    public void DepleteRideMeters()
    {
        prideDamageAmount -= prideDamageAmount / 100f;
        ShowMeter(ridingMeter_Slider, prideDamageAmount);
    }

    public void EndRiding()
    {
        CancelInvoke(nameof(DepleteRideMeters));
        Player.EndRiding(prideDamageAmount);
        ridingPanel?.SetActive(false);
        allGUIObjects?.SetActive(true);
    }

    /// <summary>
    /// The rider cannot ride on (it falls, another member takes its body, or it is brought home): it lets go at once,
    /// the ride deals nothing, and its panel, timer and theatre bars go with it.
    /// </summary>
    private void BreakOffRide()
    {
        if (!Player.isRiding) return;
        CancelInvoke(nameof(EndRiding));
        CancelInvoke(nameof(DepleteRideMeters));
        StopGameTimer();
        Player.LetGoOfRide();
        ridingPanel?.SetActive(false);
        EndCinematicCut();
    }

    /// <summary>A death, a swap or a respawn ends whatever the played animal leapt on: a ride or a pounce, unpaid.</summary>
    private void BreakOffLeaps()
    {
        BreakOffRide();
        BreakOffPounce();
    }
}
