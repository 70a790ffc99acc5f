using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>
/// The clock label's texts: the date, a blank, then the short local time. The times of day are built once and
/// the texts of a whole day when the shown day changes, so that showing a new minute builds no text.
/// </summary>
public sealed class ClockLabelTexts
{
    private const int MinutesPerDay = 24 * 60;

    private readonly string[] times = new string[MinutesPerDay];
    private readonly string[] dayTexts = new string[MinutesPerDay];
    private DateTime? shownDay;

    public ClockLabelTexts()
    {
        for (int minute = 0; minute < MinutesPerDay; minute++) times[minute] = ClockText.ShortTime(DateTime.MinValue.AddMinutes(minute));
    }

    /// <summary>The label's text at that moment; its seconds do not show.</summary>
    public string At(DateTime moment)
    {
        var day = moment.Date;
        if (day != shownDay) BuildDay(day);
        return dayTexts[moment.Hour * 60 + moment.Minute];
    }

    private void BuildDay(DateTime day)
    {
        shownDay = day;
        // The stored form's date and the blank after it, without its time.
        string date = ClockText.Invariant(day)[..^8];
        for (int minute = 0; minute < MinutesPerDay; minute++) dayTexts[minute] = date + times[minute];
    }
}
