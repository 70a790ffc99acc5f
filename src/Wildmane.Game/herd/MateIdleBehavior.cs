using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>The mate stays where it is (at the den or where it was left) and idles.</summary>
public sealed class MateIdleBehavior : Behaviour
{
}
