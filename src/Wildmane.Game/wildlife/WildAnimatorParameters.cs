/*
 * Holds the names as plain string constants and has no logic. The compiler can't check their text
 * against the animator, so a renamed value still builds and simply stops matching.
 */
namespace Wildmane.Game;

/// <summary>The animation parameters and states a wild animal's body is driven by.</summary>
public static class WildAnimatorParameters
{
    public const string MoveSpeed = "moveSpeed";
    public const string RandomFloat = "randomFloat";
    public const string IsDead = "isDead";
    public const string IsFighting = "isFighting";
    public const string IsSwimming = "isSwimming";
    public const string IsFlying = "isFlying";
    public const string Fly = "fly";
    public const string Roar = "roar";
    public const string Growl = "growl";
    public const string Attack = "attack";
    public const string Hit = "hit";
    public const string Die = "die";
    public const string Flee = "flee";
    public const string Alert = "alert";
    public const string Sit = "sit";
    public const string IsSitting = "isSitting";
    /// <summary>
    /// Its text is all lower case, unlike the camel case of the other multi-word names here; case
    /// counts when strings are compared, so keep it exactly.
    /// </summary>
    public const string RoarChallenge = "roarchallenge";
    public const string Bark = "bark";
    public const string Eat = "eat";
    public const string IsFeeding = "isFeeding";
    public const string IsMoving = "isMoving";

    /// <summary>The standing state.</summary>
    public const string IdleState = "Idle";
}
