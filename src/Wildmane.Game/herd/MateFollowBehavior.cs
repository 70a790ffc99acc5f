using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>The mate follows the played animal in the travel herd.</summary>
public sealed class MateFollowBehavior : Behaviour
{
    /// <summary>Told by the simulation manager, so the mate can keep up.</summary>
    public bool playerIsRunning;
}
