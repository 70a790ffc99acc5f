/*
 * Pins the exact text of the manager's static number and time formatters, edge inputs included.
 */
namespace Wildmane.Game.Tests.Ui;

public sealed class TextFormatTests
{
    /// <summary>
    /// A negative amount reads as "0", and the sixteen-digit one gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1234L, "1,234")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(1000000000L, "1,000,000,000")]
    [InlineData(0L, "0")]
    [InlineData(-123L, "0")]
    [InlineData(1234567890123456L, "")]
    public void CommaStringsGroupThousands(long amount, string expected) => Assert.Equal(expected, SimManager.GetCommaString(amount));

    /// <summary>
    /// 75.5 s splits into 1 minute, 15 seconds and 50 hundredths.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15:50")]
    [InlineData(5.0f, "00:05:00")]
    [InlineData(600.0f, "10:00:00")]
    public void TimeStringsShowMinutesSecondsHundredths(float seconds, string expected) => Assert.Equal(expected, SimManager.GetTimeString(seconds));
}
