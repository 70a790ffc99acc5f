using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The pounce mini-game: a tap target with a closing ring over each of the prey's pounce spots; each tap scores by
// how well the rings meet, and the completion goes to the played animal when all are tapped or the short timer ends.
public sealed partial class SimManager
{
    public const int PounceTargetCount = 5;

    /// <summary>The game time a pounce lasts: ten seconds of real time under the pounce's slow motion.</summary>
    public const float PounceTime = 0.2f;

    /// <summary>The end follows the last tap at once (in game time).</summary>
    private const float AllTappedDelay = 0.002f;

    private const float BestTapScore = 3f;
    private const float PerfectPounceShare = 0.95f;
    public const string PerfectPounceText = "Perfect Pounce!";

    /// <summary>The perfect pounces that earn achievements 20 to 24.</summary>
    private static readonly int[] PounceAchievementCounts = [1, 25, 50, 100, 250];

    private const int FirstPounceAchievement = 20;

    public GameObject? pouncePanel;

    /// <summary>The tap targets, each following a spot of the prey.</summary>
    public FollowTarget?[] pounceTargets = new FollowTarget?[PounceTargetCount];

    public Slider? pounceDamageSlider;

    /// <summary>Targets tapped in this pounce.</summary>
    public int pounceAmount;

    /// <summary>Targets shown in this pounce.</summary>
    public int pounceMaxAmount = 3;

    /// <summary>The completion, 0 to 1.</summary>
    public float pounceDamageTotal;

    /// <summary>The spots of this pounce, where a tap's blood shows.</summary>
    private Transform[] pounceSpots = [];

    /// <summary>Opens the mini-game on the prey's spots: one target over each of the first five, the others hidden.</summary>
    public void ShowPounceTargets(Transform[] myPounceSpots)
    {
        pounceSpots = myPounceSpots;
        pounceDamageTotal = 0f;
        pounceAmount = 0;
        pounceMaxAmount = Math.Min(myPounceSpots.Length, PounceTargetCount);
        ShowMeter(pounceDamageSlider, 0f);
        pouncePanel?.SetActive(true);
        for (int i = 0; i < pounceTargets.Length; i++)
        {
            if (pounceTargets[i] is not { } target) continue;
            bool shown = i < pounceMaxAmount;
            target.target = shown ? myPounceSpots[i] : null;
            target.gameObject.SetActive(shown);
        }

        CancelInvoke(nameof(PounceFinished));
        Invoke(nameof(PounceFinished), PounceTime);
        HideTouchActions();
    }

    public void HitPounceTarget1() => HitPounceTarget(0);

    public void HitPounceTarget2() => HitPounceTarget(1);

    public void HitPounceTarget3() => HitPounceTarget(2);

    public void HitPounceTarget4() => HitPounceTarget(3);

    public void HitPounceTarget5() => HitPounceTarget(4);

    /// <summary>A tap on a shown target scores it once: up to a full share of the completion when the rings meet.</summary>
    public void HitPounceTarget(int index)
    {
        if (index < 0 || index >= pounceMaxAmount || pounceTargets[index] is not { } target || !target.gameObject.activeSelf
            || target.GetComponent<PounceSliderController>() is not { } rings) return;
        int score = rings.GetAccuracyInt();
        pounceAmount++;
        target.gameObject.SetActive(false);
        pounceDamageTotal += score / BestTapScore / pounceMaxAmount;
        ShowMeter(pounceDamageSlider, pounceDamageTotal);
        if (isBloodOn && index < pounceSpots.Length) PlayBloodParticleEffect(pounceSpots[index].Position);
        if (pounceAmount < pounceMaxAmount) return;
        CancelInvoke(nameof(PounceFinished));
        Invoke(nameof(PounceFinished), AllTappedDelay);
    }

    /// <summary>The pounce is over, tapped or not: the played animal gets the completion, and a near-full one is perfect.</summary>
    public void PounceFinished()
    {
        ClosePounce();
        Player.PounceFinished(pounceDamageTotal);
        if (pounceDamageTotal > PerfectPounceShare) PerfectPounce();
    }

    /// <summary>A pounce in progress ends at once with nothing dealt: time, the camera and the controls come back.</summary>
    private void BreakOffPounce()
    {
        if (!IsInvoking(nameof(PounceFinished))) return;
        ClosePounce();
        Player.BreakOffPounce();
    }

    private void ClosePounce()
    {
        CancelInvoke(nameof(PounceFinished));
        pouncePanel?.SetActive(false);
        pounceSpots = [];
    }

    /// <summary>Counts a perfect pounce for the slot and kind, completes its milestone achievement and announces it.</summary>
    public void PerfectPounce()
    {
        statsPounceCount++;
        int milestone = Array.IndexOf(PounceAchievementCounts, statsPounceCount);
        if (milestone >= 0) CheckAchievement(FirstPounceAchievement + milestone);
        Prefs.SetInt(Keys.OfKind("PounceCount"), statsPounceCount);
        MakeAnnouncement(PerfectPounceText);
    }
}
