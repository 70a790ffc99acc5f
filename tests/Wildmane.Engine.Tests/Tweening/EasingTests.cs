/*
 * Checks the easing curves by value at chosen points of progress: the ends, the middle and the
 * places where a curve leaves the range 0 to 1. The ends are tested over the whole enum, so a
 * newly added curve is covered without touching the test.
 */
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> Curves()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Shake returns to 0 at the end instead of reaching 1, so it is tested separately.
            if (ease != Ease.Shake) data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5); // progress past the end is held at the end
    }

    /// <summary>
    /// At half progress the powers give 0.5² = 0.25 and 0.5³ = 0.125, and OutQuad mirrors InQuad as
    /// 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void CurvesHaveTheirShapeAtTheMiddle(Ease ease, float atHalf)
    {
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void BackOvershootsAndShakeSettlesWhereItBegan()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0f, Easing.Evaluate(Ease.Shake, 0f), 5);
        Assert.Equal(0f, Easing.Evaluate(Ease.Shake, 1f), 5);
        // Shows a real swing between the two zero ends, which a flat curve would also pass.
        Assert.True(Easing.Evaluate(Ease.Shake, 1f / 12f) > 0.5f);
    }
}
