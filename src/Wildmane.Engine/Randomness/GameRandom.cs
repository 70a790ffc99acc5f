namespace Wildmane.Engine.Randomness;

/// <summary>
/// The random source of a scene. Integer ranges exclude their upper bound; float ranges include it.
/// </summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private readonly Random source;
    private readonly int? seed;

    public GameRandom(int? seed = null)
    {
        this.seed = seed;
        source = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>
    /// A stream of its own for one user, made from this stream's seed and the salt without drawing from this
    /// stream, so what one user draws never shifts what another gets. Unseeded streams fork unseeded.
    /// </summary>
    public GameRandom Fork(int salt) => new(seed is int s ? Mix(s, salt) : null);

    /// <summary>A fork for something that stays where it was placed, salted by its spot rounded to whole units.</summary>
    public GameRandom ForkAt(System.Numerics.Vector3 place) =>
        Fork(unchecked((int)MathF.Round(place.X) * 73856093 ^ (int)MathF.Round(place.Z) * 19349663));

    private static int Mix(int seed, int salt)
    {
        // A fixed integer mix: HashCode is salted per process and would break replays.
        uint h = unchecked((uint)seed * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u);
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        return unchecked((int)h);
    }

    /// <summary>A whole number from min up to but not including maxExclusive; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A float from min to max, both ends included.</summary>
    public float Range(float min, float max)
    {
        float t = source.Next(FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(Value);
        return new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
