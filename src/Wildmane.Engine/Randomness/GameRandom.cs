namespace Wildmane.Engine.Randomness;

/// <summary>
/// The random source of a scene. Integer ranges exclude their upper bound; float ranges include it.
/// </summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private readonly Random source;

    public GameRandom(int? seed = null)
    {
        source = seed is int s ? new Random(s) : new Random();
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
