using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>The game's entry: a host with the loading scene and the world scene, started at the loading scene.</summary>
public static class GameSetup
{
    public static GameHost CreateHost(IPreferenceStore store, int? seed, GameLog log)
    {
        var host = new GameHost(store, seed, log);
        host.RegisterScene(LoadingScene.BuildIndex, LoadingScene.Name, LoadingScene.Build);
        host.RegisterScene(WorldScene.BuildIndex, WorldScene.Name, WorldScene.Build);
        host.LoadScene(LoadingScene.BuildIndex);
        return host;
    }
}
