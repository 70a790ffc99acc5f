namespace Wildmane.Engine.Hosting;

/// <summary>A scene load in progress. The new scene is built in one go once progress reaches 1.</summary>
public sealed class AsyncSceneLoad(int index)
{
    private const int Frames = 5;
    private int frames;

    public int Index { get; } = index;
    public float Progress => Math.Min(1f, frames / (float)Frames);
    public bool IsDone => Progress >= 1f;

    internal void Advance() => frames++;
}
