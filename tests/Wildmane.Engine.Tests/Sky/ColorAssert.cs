/*
 * Compares two colours channel by channel, alpha included, and fails with both values shown when
 * any channel differs by more than the tolerance.
 */
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Tests.Sky;

internal static class ColorAssert
{
    public static void Close(Color expected, Color actual, float tolerance = 1e-4f)
    {
        bool close = Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance
            && Math.Abs(expected.b - actual.b) <= tolerance && Math.Abs(expected.a - actual.a) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
