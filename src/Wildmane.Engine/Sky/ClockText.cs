using System.Globalization;

namespace Wildmane.Engine.Sky;

/// <summary>The texts the game writes the clock's date and time in.</summary>
public static class ClockText
{
    /// <summary>The stored form: month/day/year hours:minutes:seconds, invariant culture (05/03/2019 12:00:00).</summary>
    public static string Invariant(DateTime moment) => moment.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The player's own short time form, for the HUD clock.</summary>
    public static string ShortTime(DateTime moment) => moment.ToString("t", CultureInfo.CurrentCulture);
}
