using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>
/// The clock's texts, shown side by side: the date, then a blank and the short local time. Every time of day is
/// built once, and a day's date when it is first shown, so that a new minute builds no text and a new day only its
/// own short date.
/// </summary>
public sealed class ClockLabelTexts
{
    private const int MinutesPerDay = 24 * 60;

    private readonly string[] times = new string[MinutesPerDay];
    private DateTime? shownDay;
    private string date = "";

    public ClockLabelTexts()
    {
        for (int minute = 0; minute < MinutesPerDay; minute++) times[minute] = " " + ClockText.ShortTime(DateTime.MinValue.AddMinutes(minute));
    }

    /// <summary>The date at that moment, in the stored form's order.</summary>
    public string DateOf(DateTime moment)
    {
        var day = moment.Date;
        if (day == shownDay) return date;
        shownDay = day;
        // The stored form's date, without the blank and the time after it.
        date = ClockText.Invariant(day)[..^9];
        return date;
    }

    /// <summary>A blank and the time at that moment; its seconds do not show.</summary>
    public string TimeOf(DateTime moment) => times[moment.Hour * 60 + moment.Minute];
}
