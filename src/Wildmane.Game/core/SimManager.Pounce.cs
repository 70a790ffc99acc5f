using System.Collections;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// The pounce mini-game's frame: it opens on the prey's pounce spots and hands its completion to the played animal.
public sealed partial class SimManager
{
    /// <summary>What the taps are held to score until the tap targets are on the HUD.</summary>
    private const float StandInCompletion = 0.5f;

    private const float StandInTapTime = 1f;

    /// <summary>Targets shown in this pounce.</summary>
    public int pounceMaxAmount = 3;

    /// <summary>The completion, 0 to 1.</summary>
    public float pounceDamageTotal;

    /// <summary>
    /// Opens the mini-game on the prey's spots. The tap targets are not on the HUD yet: until they are, the pounce
    /// scores half after a second of real time (the pounce runs in slow motion), so that every pounce finishes.
    /// </summary>
    public void ShowPounceTargets(Transform[] myPounceSpots)
    {
        pounceDamageTotal = 0f;
        pounceMaxAmount = myPounceSpots.Length;
        StopCoroutine(nameof(ScoreStandInTaps));
        StartCoroutine(nameof(ScoreStandInTaps));
    }

    public void PounceFinished() => Player.PounceFinished(pounceDamageTotal);

    private IEnumerator ScoreStandInTaps()
    {
        yield return new WaitForSecondsRealtime(StandInTapTime);
        pounceDamageTotal = StandInCompletion;
        PounceFinished();
    }
}
