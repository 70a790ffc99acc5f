using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The sphere round a nest, enclosing its den volume: the played animal near it sees the nest's progress.</summary>
public sealed class NestPlayerProximityDetect : Behaviour
{
    public NestScript myNestScript = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) myNestScript.PlayerNearby();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) myNestScript.PlayerLeft();
    }

    /// <summary>The animal's body, not its reach and probe spheres.</summary>
    private static bool IsPlayer(Collider other) => !other.isTrigger && other.gameObject.CompareTag(WildTags.Player);
}
