namespace Wildmane.Engine.Scenes;

/// <summary>
/// Counts the pose changes of one scene's transforms, so that a transform checked since the last change answers
/// from what it keeps without walking up its chain: while nothing moves (drawing a frame) each chain is walked once.
/// </summary>
internal sealed class PoseClock
{
    /// <summary>Bumped on every local pose or parent change in the scene; never returns to an earlier value.</summary>
    public long Now;
}
