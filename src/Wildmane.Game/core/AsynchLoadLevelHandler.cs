using System.Collections;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The loading scene's component: its indicator pulses (alpha out over 3 s and back) while the world scene is
/// built in the background, and the bar shows how much of it is built.
/// </summary>
public sealed class AsynchLoadLevelHandler : Behaviour
{
    public const float PulseSeconds = 3f;

    public int levelToLoadIndex;

    /// <summary>The pulsing indicator: the component's own object.</summary>
    public Widget? indicator;

    public Slider? progressBar;

    private AsyncSceneLoad? load;

    /// <summary>The share of the world built so far.</summary>
    public float Progress => load?.Progress ?? 0f;

    protected override void Start()
    {
        if (indicator is not null)
        {
            var pulse = gameObject.AddComponent<AlphaTween>();
            pulse.target = indicator;
            pulse.from = 1f;
            pulse.to = 0f;
            pulse.duration = PulseSeconds;
            pulse.loop = UiTweenLoop.PingPong;
            pulse.PlayForward();
        }

        StartCoroutine(LoadLevel());
    }

    protected override void Update()
    {
        if (progressBar is not null) progressBar.value = Progress;
    }

    private IEnumerator LoadLevel()
    {
        load = scene.Services.Get<ISceneLoader>().LoadSceneAsync(levelToLoadIndex);
        yield return new WaitUntil(() => load.IsDone);
    }
}
