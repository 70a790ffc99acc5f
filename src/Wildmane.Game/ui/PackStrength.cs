namespace Wildmane.Game;

/// <summary>
/// The travel herd's strength from the leader's affinity toward each follower, and the experience reward it earns.
/// Each follower halves the way from the strength so far to its affinity, so the later places weigh more.
/// </summary>
public static class PackStrength
{
    public const float Start = 50f;

    public static float With(float strength, float affinity) => (strength + affinity) / 2f;

    /// <summary>The reward label and the experience multiplier of a strength.</summary>
    public static (string Reward, float Boost) RewardFor(float strength) => strength switch
    {
        > 90f => ("20% experience boost", 1.2f),
        > 80f => ("15% experience boost", 1.15f),
        > 70f => ("10% experience boost", 1.10f),
        > 60f => ("5% experience boost", 1.05f),
        _ => ("0% experience boost", 1f),
    };
}
