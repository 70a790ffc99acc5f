/*
 * Pins two text forms of a time: a fixed month/day/year form on a 24-hour clock, and a short form
 * checked only for minutes and seconds.
 */
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Tests.Sky;

public sealed class ClockTextTests
{
    [Theory]
    [InlineData(2019, 5, 3, 12, 0, 0, "05/03/2019 12:00:00")]
    [InlineData(2019, 1, 2, 3, 4, 5, "01/02/2019 03:04:05")]
    [InlineData(2020, 12, 31, 23, 59, 59, "12/31/2020 23:59:59")]
    public void TheStoredFormIsMonthDayYearWithTwoDigitFieldsAndADayOfTwentyFourHours(
        int year, int month, int day, int hour, int minute, int second, string text)
    {
        Assert.Equal(text, ClockText.Invariant(new DateTime(year, month, day, hour, minute, second)));
    }

    [Fact]
    public void TheShortTimeShowsHoursAndMinutesOnly()
    {
        // No other field contains 07 or 42, so each check can only concern its own field.
        string text = ClockText.ShortTime(new DateTime(2019, 5, 3, 13, 7, 42));

        Assert.Contains("07", text, StringComparison.Ordinal);
        Assert.DoesNotContain("42", text, StringComparison.Ordinal);
    }
}
