using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Hosting;

/// <summary>
/// A scene load in progress: the new scene is built a step a frame beside the running one, and its progress is
/// the share its builder reports; once built, it replaces the old scene.
/// </summary>
public sealed class AsyncSceneLoad
{
    private readonly IEnumerator<float> steps;

    internal AsyncSceneLoad(int index, Scene scene, IEnumerator<float> steps)
    {
        Index = index;
        Scene = scene;
        this.steps = steps;
    }

    public int Index { get; }

    /// <summary>From 0 to 1: 1 once the scene is built (it replaces the old one at the end of that frame).</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal Scene Scene { get; }

    /// <summary>Runs the next build step.</summary>
    internal void Advance()
    {
        if (IsDone) return;
        if (steps.MoveNext())
        {
            // A step's report never takes the bar back, and only the end fills it.
            Progress = Math.Clamp(MathF.Max(Progress, steps.Current), 0f, 0.99f);
            return;
        }

        steps.Dispose();
        Progress = 1f;
        IsDone = true;
    }
}
