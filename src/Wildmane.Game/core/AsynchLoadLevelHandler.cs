using System.Collections;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>The loading scene's component: it loads the world scene in the background.</summary>
public sealed class AsynchLoadLevelHandler : Behaviour
{
    public int levelToLoadIndex;

    protected override void Start() => StartCoroutine(LoadLevel());

    private IEnumerator LoadLevel()
    {
        var load = scene.Services.Get<ISceneLoader>().LoadSceneAsync(levelToLoadIndex);
        yield return new WaitUntil(() => load.IsDone);
    }
}
