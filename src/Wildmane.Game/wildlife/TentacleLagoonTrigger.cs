using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The lagoon round the tentacle monster: the played animal coming into it wakes the monster, unless it is dead.</summary>
public sealed class TentacleLagoonTrigger : Behaviour
{
    public TentacleMonsterController? monster;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other) && monster is { isDead: false }) monster.StartFighting();
    }
}
