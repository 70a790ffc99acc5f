using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Names the den or the weather shelter a trigger volume belongs to.</summary>
public sealed class IndexScript : Behaviour
{
    public int myIndex;

    /// <summary>The volume's index; a volume the scene left without one counts as 0.</summary>
    public static int Of(Collider volume) => volume.GetComponent<IndexScript>()?.myIndex ?? 0;
}
