namespace Wildmane.Game;

// The boss's blows: each lands a second after its announcement unless the player dodged or got out of reach; the
// third attack of each cycle also throws, through the launcher the arena's hazards give it.
public sealed partial class BossController
{
    /// <summary>The blow lands as the announced dodge window closes.</summary>
    private const float BlowDelay = 1f;
    private const float BlowReach = 3f;
    private const float SpikeyFurShare = 0.25f;
    private const float KilledResetDelay = 5f;

    /// <summary>The attack (0-2) whose blow also throws.</summary>
    public const int ThrowAttackIndex = 2;

    /// <summary>Launches the thrown attack from <see cref="throwObject"/>; set by the arena's hazards, none throws without it.</summary>
    public Action<BossController>? throwAttack;

    private void StartBlow()
    {
        RestartTimer(nameof(AttackHitCheck), BlowDelay);
        if (attackIndex == ThrowAttackIndex) throwAttack?.Invoke(this);
    }

    /// <summary>The distance check of a blow: a dodged blow does nothing; otherwise it lands within reach, and spiky fur reflects a quarter.</summary>
    public void AttackHitCheck()
    {
        lockedOnPlayer = true;
        var manager = SimManager.instance;
        if (manager.didPlayerDodge || playerTransform is null) return;
        var offset = playerTransform.Position - myTransform.Position;
        // Measured between middles, the boss stands off at its attack distance: the blow reaches 3 beyond it.
        if (offset.Length() < attackDistance + BlowReach) AttackHitPlayer();
        if (manager.Player.spikeyFurActive) BossHit(SpikeyFurShare * curAttackDamage, false);
    }

    /// <summary>A blow lands; one that kills the player ends the fight and lets the arena reset soon.</summary>
    public void AttackHitPlayer()
    {
        var player = SimManager.instance.Player;
        player.HurtPlayer((int)curAttackDamage, true);
        if (player.GetAnimalIsAlive()) return;
        Howl();
        lockedOnPlayer = false;
        myBattleManager?.BeginDeactivation(KilledResetDelay);
    }
}
