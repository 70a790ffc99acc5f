/*
 * Feeds real seconds to a SkyClock and checks which events it raises, in what order and at what
 * game time. The Clock helper subscribes to the events, and Record notes each kind together with
 * the time the clock shows at that moment. The events list therefore proves both the order and
 * that the clock stood at the right moment. With the default day of 24 real minutes, one second is
 * one game minute.
 */
using System.Globalization;
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Tests.Sky;

public sealed class SkyClockTests
{
    private readonly List<string> events = [];

    private SkyClock Clock(DateTime start)
    {
        var clock = new SkyClock(start);
        clock.OnMinute += () => Record("minute", clock);
        clock.OnHour += () => Record("hour", clock);
        clock.OnMonth += () => Record("month", clock);
        clock.OnSunrise += () => Record("sunrise", clock);
        clock.OnSunset += () => Record("sunset", clock);
        return clock;
    }

    private void Record(string kind, SkyClock clock) =>
        events.Add(kind + " " + clock.DateTime.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture));

    /// <summary>
    /// The trailing space makes the whole kind match, not just the start of a longer word.
    /// </summary>
    private int Count(string kind) => events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    [Fact]
    public void ADayOfFramesRaisesEveryMinuteAndHourAndOneSunriseAndSunset()
    {
        // Starting 30 seconds past the minute leaves half a minute of room on either side, so
        // rounding over 72,000 small steps cannot add or lose a minute at the end.
        var clock = Clock(new DateTime(2019, 5, 3, 0, 0, 30));

        // 24 real minutes a day: one second of game time is one game minute.
        for (int frame = 0; frame < 24 * 60 * 50; frame++) clock.Advance(0.02f);

        Assert.Equal(24 * 60, Count("minute"));
        Assert.Equal(24, Count("hour"));
        Assert.Equal(1, Count("sunrise"));
        Assert.Equal(1, Count("sunset"));
        Assert.Equal(0, Count("month"));
        Assert.Equal(new DateTime(2019, 5, 4), clock.DateTime.Date);
    }

    [Fact]
    public void MomentsCrossedInOneStepComeInOrderEachAtItsOwnTime()
    {
        var clock = Clock(new DateTime(2019, 4, 30, 23, 59, 30));

        // The step runs from 23:59:30 to exactly 00:01:00. A moment that the step ends on counts
        // as crossed, so the second minute is raised too.
        clock.Advance(1.5f); // a game minute and a half

        Assert.Equal(["minute 05-01 00:00", "hour 05-01 00:00", "month 05-01 00:00", "minute 05-01 00:01"], events);
        Assert.Equal(new DateTime(2019, 5, 1, 0, 1, 0), clock.DateTime);
    }

    [Fact]
    public void SunriseFollowsTheHourItFallsOn()
    {
        var clock = Clock(new DateTime(2019, 5, 3, 5, 59, 0));

        clock.Advance(2f);

        Assert.Equal(["minute 05-03 06:00", "hour 05-03 06:00", "sunrise 05-03 06:00", "minute 05-03 06:01"], events);
    }

    [Fact]
    public void ASunriseBetweenMinutesIsRaisedAtItsExactTime()
    {
        var clock = Clock(new DateTime(2019, 5, 3, 6, 29, 0));
        clock.SunriseHour = 6.5f + 0.25f / 60f; // 06:30:15

        clock.Advance(2f);

        // The log shows only hours and minutes, so the sunrise at 06:30:15 reads as 06:30; its
        // place between the two minutes shows the order.
        Assert.Equal(["minute 05-03 06:30", "sunrise 05-03 06:30", "minute 05-03 06:31"], events);
    }

    [Fact]
    public void AYearInLargeStepsRaisesEveryMonthOnce()
    {
        var clock = Clock(new DateTime(2019, 1, 15));

        // Each step is ten game days.
        for (int i = 0; i < 37; i++) clock.Advance(240f * 60f);

        // 370 days from 15 January 2019 end on 20 January 2020, crossing eleven month starts in
        // 2019 and one in 2020.
        Assert.Equal(12, Count("month"));
        Assert.Equal(370, Count("sunrise"));
        Assert.Equal(370 * 24, Count("hour"));
        Assert.Contains("month 01-01 00:00", events);
    }

    [Theory]
    [InlineData(24f, 60f, 1)]
    [InlineData(0.2f, 12f, 24)]
    [InlineData(60f, 150f, 1)]
    [InlineData(60f, 149f, 0)]
    public void TheDayLengthSetsHowFastGameHoursPass(float dayLengthMinutes, float seconds, int hours)
    {
        var clock = Clock(new DateTime(2019, 5, 3, 12, 0, 0));
        clock.DayLengthMinutes = dayLengthMinutes;

        // With a 60-minute day a game hour lasts 150 s, so 149 s raises no hour. The 150 s case
        // ends right on the hour, so these small steps must add up without loss.
        for (int i = 0; i < seconds * 10; i++) clock.Advance(0.1f);

        Assert.Equal(hours, Count("hour"));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 59, true)]
    [InlineData(6, 0, false)]
    [InlineData(12, 0, false)]
    [InlineData(17, 59, false)]
    [InlineData(18, 0, true)]
    [InlineData(23, 59, true)]
    public void NightRunsFromSunsetToSunrise(int hour, int minute, bool night)
    {
        var clock = new SkyClock(new DateTime(2019, 5, 3, hour, minute, 0));

        // The boundaries belong to the period they open: 06:00 is already day and 18:00 is already
        // night.
        Assert.Equal(night, clock.IsNight);
        Assert.Equal(!night, clock.IsDay);
        Assert.Equal(hour + minute / 60f, clock.Hour, 4);
    }

    [Fact]
    public void SettingTheDateJumpsWithoutEvents()
    {
        var clock = Clock(new DateTime(2019, 5, 3, 12, 0, 0));

        clock.DateTime = new DateTime(2020, 1, 1, 5, 0, 0);
        // Half a second is 30 game seconds and crosses no minute, so any event in the list would
        // have come from the jump.
        clock.Advance(0.5f);

        Assert.Empty(events);
        Assert.Equal(new DateTime(2020, 1, 1, 5, 0, 30), clock.DateTime);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void NoTimeOrNegativeTimeLeavesTheClockWhereItIs(float seconds)
    {
        var start = new DateTime(2019, 5, 3, 12, 0, 0);
        var clock = Clock(start);

        // NaN fails every ordered comparison, so a plain test for zero or less would let it
        // through; it must be ignored as well.
        clock.Advance(seconds);

        Assert.Equal(start, clock.DateTime);
        Assert.Empty(events);
    }
}
