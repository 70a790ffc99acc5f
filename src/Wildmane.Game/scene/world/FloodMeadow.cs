namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Low meadows beside part of a water course (points <paramref name="FromPoint"/> to <paramref name="ToPoint"/>),
/// <paramref name="InnerDistance"/> to <paramref name="OuterDistance"/> from it, held between
/// <paramref name="MinHeight"/> and <paramref name="MaxHeight"/> so that a flood plane
/// <paramref name="FloodRise"/> above the water covers them.
/// </summary>
public sealed record FloodMeadow(
    int FromPoint,
    int ToPoint,
    float InnerDistance,
    float OuterDistance,
    float MinHeight,
    float MaxHeight,
    float FloodRise)
{
    /// <summary>
    /// The meadows fade back into the land over this distance beyond the outer edge: wide enough that the
    /// rise to the land (up to some 8 m) is a gentle slope, not a bank whose rim hides what stands below it.
    /// </summary>
    public const float EdgeBlend = 100f;
}
