using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// One pounce tap target: a fixed ring and a ring that closes in on it (on the HUD's own clock, so the slow motion
/// does not slow it). A tap scores by how close the two rings are in size.
/// </summary>
public sealed class PounceSliderController : Behaviour
{
    public UiRect? targetRing;
    public UiRect? closeRing;

    /// <summary>Shows the ring ratio.</summary>
    public Slider? mySlider;

    /// <summary>The target's own pop-in.</summary>
    public ScaleTween? myScaleTween;

    public ScaleTween? closeRingScaleTween;

    /// <summary>The target ring's size over the closing ring's, less a half: 0.5 when the two rings meet.</summary>
    public float RingRatio =>
        targetRing is null || closeRing is null || closeRing.scale.X <= 0f ? 0f : targetRing.scale.X / closeRing.scale.X - 0.5f;

    protected override void OnEnable()
    {
        closeRingScaleTween ??= closeRing?.GetComponent<ScaleTween>();
        Replay(closeRingScaleTween);
        Replay(myScaleTween);
    }

    protected override void FixedUpdate()
    {
        if (mySlider is not null) mySlider.value = RingRatio;
    }

    /// <summary>1 for a ring far off, 2 near, 3 when the rings meet within about a tenth.</summary>
    public int GetAccuracyInt() => RingRatio switch
    {
        < 0.2f => 1,
        < 0.4f => 2,
        < 0.6f => 3,
        < 0.8f => 2,
        _ => 1,
    };

    private static void Replay(UiTween? tween)
    {
        if (tween is null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
