using Wildmane.Engine.Sky;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The clock label's texts, built ahead so that showing a minute builds nothing.</summary>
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
        Assert.Equal(ClockText.Invariant(moment)[..11] + ClockText.ShortTime(moment), texts.At(moment));
    }

    [Fact]
    public void TheSameMinuteGivesTheSameTextAndANewDayItsOwnDate()
    {
        var morning = new DateTime(2019, 5, 3, 8, 15, 0);
        string shown = texts.At(morning);
        Assert.Same(shown, texts.At(morning.AddSeconds(30)));

        var nextDay = morning.AddDays(1);
        Assert.StartsWith("05/04/2019 ", texts.At(nextDay), StringComparison.Ordinal);
        Assert.Equal(shown, texts.At(morning));
    }

    [Fact]
    public void TheHudClockShowsTheSkyClocksMinute()
    {
        var world = WorldHost.Started();
        var gui = GUIManager.instance!;
        world.RunSeconds(5f);
        var now = gui.myTimeController!.DateTime;
        Assert.Equal(ClockText.Invariant(now)[..11] + ClockText.ShortTime(now), gui.myTimeLabel!.text);
    }
}
