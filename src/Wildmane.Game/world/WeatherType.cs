namespace Wildmane.Game;

/// <summary>The weather state tag.</summary>
public enum WeatherType
{
    normal = 0,
    clear = 1,
    storm = 2,
    foggy = 3,
    sandstorm = 4,
}
