namespace Wildmane.Game;

/// <summary>What one weather roll brings; <see cref="Clear"/> is the fallback when no other branch's test holds.</summary>
public enum WeatherBranch
{
    Normal,
    Sandstorm,
    Snowstorm,
    Heatwave,
    RainStorm,
    Clear,
}
