using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A geyser burst of a boss arena: every time the played animal steps into the spout it takes a heavy blow.</summary>
public sealed class GeyserAttackScript : Behaviour
{
    public const int BurstDamage = 200;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) SimManager.instance.Player.HurtPlayer(BurstDamage, true);
    }
}
