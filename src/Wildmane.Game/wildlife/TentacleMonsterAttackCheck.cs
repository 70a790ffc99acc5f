using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The tentacle's strike: every touch of the played animal takes a tenth of its maximum health.</summary>
public sealed class TentacleMonsterAttackCheck : Behaviour
{
    private const float StrikeShare = 0.1f;

    public PlayerController? myPlayer;

    protected override void Start() => myPlayer = SimManager.instance.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) (myPlayer ?? SimManager.instance.Player).HitForHealthPercentage(StrikeShare);
    }
}
