namespace Wildmane.Game;

/// <summary>
/// When in its stride each leg swings, as a share of the cycle: a four-beat walk, a trot on diagonal pairs and a
/// gallop with the hind pair then the front pair, blended by how fast the gait is.
/// </summary>
internal static class BodyGait
{
    /// <summary>
    /// The phase offset of leg <paramref name="leg"/> of <paramref name="legCount"/> (front left, front right, hind
    /// left, hind right) at gait mix <paramref name="mix"/>: 0 walk, 0.5 trot, 1 gallop. Two legs simply alternate.
    /// </summary>
    public static float Offset(int leg, int legCount, float mix)
    {
        if (legCount != 4) return leg % 2 * 0.5f;
        mix = Math.Clamp(mix, 0f, 1f);
        return mix < 0.5f
            ? Lerp(Walk(leg), Trot(leg), mix * 2f)
            : Lerp(Trot(leg), Gallop(leg), (mix - 0.5f) * 2f);
    }

    private static float Walk(int leg) => leg switch { 0 => 0.25f, 1 => 0.75f, 2 => 0f, _ => 0.5f };

    private static float Trot(int leg) => leg switch { 0 => 0f, 1 => 0.5f, 2 => 0.5f, _ => 0f };

    private static float Gallop(int leg) => leg switch { 0 => 0.5f, 1 => 0.6f, 2 => 0f, _ => 0.1f };

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
