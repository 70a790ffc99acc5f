namespace Wildmane.Game;

/// <summary>Starts a chosen weather as the world starts, for scripted runs that show or measure it.</summary>
public sealed class StartingWeather : Behaviour
{
    public WeatherBranch weather;

    public static void Add(Scene scene, WeatherBranch weather) =>
        new GameObject(scene, "Starting Weather").AddComponent<StartingWeather>().weather = weather;

    protected override void Start() => SimManager.instance.StartWeather(weather);
}
