using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>A shape that takes part in contacts and queries; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
