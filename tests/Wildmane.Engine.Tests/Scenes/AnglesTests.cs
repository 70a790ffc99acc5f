/*
 * Checks the degree helpers: wrapping into 0 to 360, the signed shortest turn, and a limited step
 * along that turn. Each case is compared to three decimals.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class AnglesTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(360f, 0f)]
    [InlineData(720f, 0f)]
    [InlineData(370f, 10f)]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(-0.00001f, 0f)]
    public void Wrap360BringsAnyAngleIntoZeroTo360(float degrees, float expected)
    {
        float wrapped = Angles.Wrap360(degrees);

        Assert.Equal(expected, wrapped, 3);
        // -0.00001 + 360 rounds to exactly 360 in a float, so that case must be folded to 0 once
        // more.
        Assert.InRange(wrapped, 0f, 359.9999f);
        // Negative zero equals zero and would pass both checks above, so its sign is tested
        // separately.
        Assert.False(float.IsNegative(wrapped), "negative zero");
    }

    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 10f, 10f)]
    [InlineData(-10f, 10f, 20f)]
    [InlineData(45f, 45f, 0f)]
    public void DeltaAngleIsTheShortestSignedTurn(float from, float to, float expected)
    {
        // A half turn comes out as +180 from either side, so -180 is not returned for it.
        Assert.Equal(expected, Angles.DeltaAngle(from, to), 3);
    }

    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(0f, 90f, 0f, 0f)]
    public void MoveTowardsAngleTurnsTheShortWayByAtMostTheStep(float current, float target, float step, float expected)
    {
        // From 350 to 10 the turn is 20: a step of 5 gives 355, while a step of 30 stops at 10 and
        // does not overshoot.
        Assert.Equal(expected, Angles.MoveTowardsAngle(current, target, step), 3);
    }
}
