using Wildmane.Engine.Sky;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The clock's texts, built ahead so that showing a minute builds nothing.</summary>
public sealed class ClockLabelTextsTests
{
    private readonly ClockLabelTexts texts = new();

    public static TheoryData<DateTime> Moments =>
    [
        new DateTime(2019, 5, 3, 0, 0, 0),
        new DateTime(2019, 5, 3, 13, 7, 42),
        new DateTime(2019, 5, 3, 23, 59, 59),
        new DateTime(2019, 12, 31, 9, 30, 0),
        new DateTime(2020, 2, 29, 12, 0, 1),
    ];

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheTextIsTheDateABlankAndTheShortTime(DateTime moment)
    {
        Assert.Equal(ClockText.Invariant(moment)[..11] + ClockText.ShortTime(moment), texts.DateOf(moment) + texts.TimeOf(moment));
    }

    [Fact]
    public void TheSameMinuteGivesTheSameTextAndANewDayItsOwnDate()
    {
        var morning = new DateTime(2019, 5, 3, 8, 15, 0);
        string shown = texts.TimeOf(morning);
        Assert.Same(shown, texts.TimeOf(morning.AddSeconds(30)));
        Assert.Same(texts.DateOf(morning), texts.DateOf(morning.AddHours(3)));

        var nextDay = morning.AddDays(1);
        Assert.Equal("05/04/2019", texts.DateOf(nextDay));
        Assert.Same(shown, texts.TimeOf(nextDay));
    }

    /// <summary>Days of minutes shown one after another: a new day costs its short date, nothing more.</summary>
    [Fact]
    public void ShowingDaysOfMinutesBuildsOnlyEachDaysDate()
    {
        var start = new DateTime(2019, 5, 3, 0, 0, 0);
        texts.DateOf(start);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int minute = 0; minute < 3 * 24 * 60; minute++)
        {
            var now = start.AddMinutes(minute);
            texts.DateOf(now);
            texts.TimeOf(now);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Two new days, each its stored form and the date cut from it.
        Assert.True(allocated <= 2 * 200, $"{allocated} B");
    }

    [Fact]
    public void TheHudClockShowsTheSkyClocksMinuteAsOneCentredLine()
    {
        var world = WorldHost.Started();
        var gui = GUIManager.instance!;
        world.RunSeconds(5f);
        var now = gui.myTimeController!.DateTime;
        Assert.Equal(ClockText.Invariant(now)[..11] + ClockText.ShortTime(now), gui.myDateLabel!.text + gui.myTimeLabel!.text);
        // The date ends where the time begins, and the line's middle is the panel's.
        float dateEnd = gui.myDateLabel.rect.position.X + gui.myDateLabel.rect.size.X / 2f;
        float timeStart = gui.myTimeLabel.rect.position.X - gui.myTimeLabel.rect.size.X / 2f;
        Assert.Equal(dateEnd, timeStart, 3);
        float lineMiddle = dateEnd + (gui.myTimeLabel.MeasuredSize.X - gui.myDateLabel.MeasuredSize.X) / 2f;
        Assert.Equal(0f, lineMiddle, 3);
    }
}
