/*
 * Shared names by which the boss code sets its animator's parameters.
 */
namespace Wildmane.Game;

/// <summary>The parameters of a boss's animation.</summary>
public static class BossAnimatorParameters
{
    public const string IsWalking = "isWalking";
    public const string Howl = "howl";
    public const string AttackIndex = "attackIndex";
    public const string Attack = "attack";
    /// <summary>
    /// A bool, held from StunBoss until EndStun clears it, whereas Stun, AddRoar and Die are fired
    /// as triggers.
    /// </summary>
    public const string IsStunned = "isStunned";
    public const string Stun = "stun";
    public const string AddRoar = "addRoar";
    public const string Die = "die";
}
