using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Sky;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>The game's entry: a host with the loading scene and the world scene, started at the loading scene.</summary>
public static class GameSetup
{
    /// <param name="clips">The synthesised clips; by default a new set warming up in the background. Runs that
    /// build many hosts (tests) pass one set to all of them.</param>
    /// <param name="startingWeather">A weather the world starts in at once (scripted runs); by default the usual start.</param>
    /// <param name="startingClock">The date and time the world's clock starts at (scripted runs that show a season or
    /// the night); by default the clock's own start.</param>
    public static GameHost CreateHost(IPreferenceStore store, int? seed, GameLog log, AudioClipLibrary? clips = null,
        WeatherBranch? startingWeather = null, DateTime? startingClock = null)
    {
        var host = new GameHost(store, seed, log);
        // One clip set for the whole run: scene loads share it instead of synthesising again.
        clips ??= GameSoundSet.Create();
        host.RegisterScene(LoadingScene.BuildIndex, LoadingScene.Name, scene =>
        {
            scene.Services.Set(clips);
            LoadingScene.Build(scene);
        });
        host.RegisterScene(WorldScene.BuildIndex, WorldScene.Name, scene => WorldSteps(scene, clips, startingWeather, startingClock));
        host.LoadScene(LoadingScene.BuildIndex);
        return host;
    }

    private static IEnumerable<float> WorldSteps(Scene scene, AudioClipLibrary clips, WeatherBranch? startingWeather, DateTime? startingClock)
    {
        scene.Services.Set(clips);
        foreach (float share in WorldScene.BuildSteps(scene)) yield return share;
        if (startingWeather is { } weather) StartingWeather.Add(scene, weather);
        // Before anything starts, so the sky, the backdrop's tint and the late start's season all begin from it.
        if (startingClock is { } clock) scene.FindAll<TimeOfDaySky>().Single().Clock.DateTime = clock;
    }
}
