namespace Wildmane.Game;

// Weather changes over time; the first change comes 900 s after the start.
public sealed partial class SimManager
{
    public int curWeatherType;

    public void ChangeWeather()
    {
    }
}
