using System.Globalization;
using System.Numerics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The revival dial of one mate slot on the HUD: shown when the mate falls, it counts down with a draining fill,
/// a clock hand and an "m:ss" label, and brings the mate back when it runs out. Each fall starts it afresh.
/// </summary>
public sealed class MateDeathTimer : Behaviour
{
    public const float RevivalTime = 30f;

    /// <summary>The mate slot it counts for.</summary>
    public int mateIndex;

    public Label? timerLabel;
    public Sprite? timerSprite;
    public UiRect? timerHand;
    public float startTime = RevivalTime;
    public float timeLeft = RevivalTime;

    /// <summary>Where the dial sits when its mate holds no travel-herd place.</summary>
    public Vector2 homePosition;

    /// <summary>The dial's offset from the top left of the panel it covers.</summary>
    public Vector2 panelOffset;

    /// <summary>
    /// The label of each whole second of the countdown, made with the dial (not on the first fall in play) so that
    /// neither showing it nor counting allocates.
    /// </summary>
    private string[] secondLabels = SecondLabels(RevivalTime);

    protected override void Awake()
    {
        if (secondLabels.Length != (int)startTime + 1) secondLabels = SecondLabels(startTime);
    }

    private static string[] SecondLabels(float startTime)
    {
        var labels = new string[(int)startTime + 1];
        for (int s = 0; s < labels.Length; s++) labels[s] = ClockText(s);
        return labels;
    }

    /// <summary>Whole minutes and two-digit seconds: "0:29".</summary>
    public static string ClockText(float seconds)
    {
        int whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>The dial shows, over the given panel (its mate's place on the HUD) or at its own spot, and counts.</summary>
    public void StartCountdown(GameObject? over)
    {
        var rect = UiRect.Of(gameObject);
        rect.position = over?.GetComponent<UiRect>() is { } panel ? panel.position + panelOffset : homePosition;
        timeLeft = startTime;
        gameObject.SetActive(true);
    }

    /// <summary>The dial hides, ready to count a whole revival the next time.</summary>
    public void Stop()
    {
        gameObject.SetActive(false);
        timeLeft = startTime;
    }

    protected override void Update()
    {
        timeLeft -= Time.deltaTime;
        float share = MathF.Max(0f, timeLeft / startTime);
        if (timerSprite is not null) timerSprite.fillAmount = share;
        if (timerHand is not null) timerHand.rotation = 360f * (1f - share);
        if (timerLabel is not null) timerLabel.text = secondLabels[Math.Clamp((int)timeLeft, 0, secondLabels.Length - 1)];
        if (timeLeft > 0f) return;
        Stop();
        SimManager.instance.ReactivateMate(mateIndex);
    }
}
