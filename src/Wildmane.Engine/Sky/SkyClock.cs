namespace Wildmane.Engine.Sky;

/// <summary>
/// The world's calendar clock. It runs a whole game day in <see cref="DayLengthMinutes"/> minutes of game
/// time and raises an event at each new minute, hour and month and at sunrise and sunset. When one advance
/// crosses several of these moments the events come in the order of the moments, each once, and a handler
/// reads the clock at its own moment.
/// </summary>
public sealed class SkyClock
{
    private const double MinutesPerDay = 24 * 60;

    private DateTime now;
    private double pendingTicks;
    private float dayLengthMinutes = 24f;
    private float sunriseHour = 6f;
    private float sunsetHour = 18f;

    public SkyClock(DateTime start)
    {
        now = start;
    }

    public event Action? OnMinute;
    public event Action? OnHour;
    public event Action? OnMonth;
    public event Action? OnSunrise;
    public event Action? OnSunset;

    /// <summary>The current date and time. Setting it jumps there without raising events (for the scene's start).</summary>
    public DateTime DateTime
    {
        get => now;
        set
        {
            now = value;
            pendingTicks = 0;
        }
    }

    /// <summary>The hour of the day, 0 (midnight) up to 24.</summary>
    public float Hour => (float)now.TimeOfDay.TotalHours;

    /// <summary>Minutes of game time one game day lasts (24 makes a game hour last one minute).</summary>
    public float DayLengthMinutes
    {
        get => dayLengthMinutes;
        set => dayLengthMinutes = Math.Max(0.001f, value);
    }

    /// <summary>The hour the sun rises, 0 to 24, before <see cref="SunsetHour"/>.</summary>
    public float SunriseHour
    {
        get => sunriseHour;
        set => sunriseHour = Math.Clamp(value, 0f, 24f);
    }

    /// <summary>The hour the sun sets, 0 to 24, after <see cref="SunriseHour"/>.</summary>
    public float SunsetHour
    {
        get => sunsetHour;
        set => sunsetHour = Math.Clamp(value, 0f, 24f);
    }

    /// <summary>From sunset up to sunrise.</summary>
    public bool IsNight => Hour < sunriseHour || Hour >= sunsetHour;

    public bool IsDay => !IsNight;

    /// <summary>Runs the clock on by this much game time, raising the events of the moments it passes.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        pendingTicks += seconds * MinutesPerDay / dayLengthMinutes * TimeSpan.TicksPerSecond;
        long whole = (long)pendingTicks;
        pendingTicks -= whole;
        long target = now.Ticks + Math.Min(whole, DateTime.MaxValue.Ticks - now.Ticks);
        while (true)
        {
            long next = NextMoment(now.Ticks);
            if (next > target) break;
            now = new DateTime(next, now.Kind);
            RaiseMoment();
        }

        now = new DateTime(target, now.Kind);
    }

    /// <summary>The earliest minute start, sunrise or sunset after the given time.</summary>
    private long NextMoment(long ticks)
    {
        long nextMinute = (ticks / TimeSpan.TicksPerMinute + 1) * TimeSpan.TicksPerMinute;
        return Math.Min(nextMinute, Math.Min(NextTimeOfDay(ticks, sunriseHour), NextTimeOfDay(ticks, sunsetHour)));
    }

    private static long NextTimeOfDay(long ticks, float hour)
    {
        long day = ticks / TimeSpan.TicksPerDay * TimeSpan.TicksPerDay;
        long at = day + HourTicks(hour);
        return at > ticks ? at : at + TimeSpan.TicksPerDay;
    }

    private void RaiseMoment()
    {
        long timeOfDay = now.TimeOfDay.Ticks;
        if (timeOfDay % TimeSpan.TicksPerMinute == 0)
        {
            OnMinute?.Invoke();
            if (timeOfDay % TimeSpan.TicksPerHour == 0)
            {
                OnHour?.Invoke();
                if (timeOfDay == 0 && now.Day == 1) OnMonth?.Invoke();
            }
        }

        if (timeOfDay == HourTicks(sunriseHour) % TimeSpan.TicksPerDay) OnSunrise?.Invoke();
        if (timeOfDay == HourTicks(sunsetHour) % TimeSpan.TicksPerDay) OnSunset?.Invoke();
    }

    private static long HourTicks(float hour) => (long)Math.Round(hour * (double)TimeSpan.TicksPerHour);
}
