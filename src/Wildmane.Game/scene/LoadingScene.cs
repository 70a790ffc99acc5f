namespace Wildmane.Game.Scenes;

/// <summary>The small loading scene: a pulsing indicator while the world loads.</summary>
public static class LoadingScene
{
    public const int BuildIndex = 0;
    public const string Name = "Loading";

    public static void Build(Scene scene)
    {
        var loader = new GameObject(scene, "Loading").AddComponent<AsynchLoadLevelHandler>();
        loader.levelToLoadIndex = WorldScene.BuildIndex;
    }
}
