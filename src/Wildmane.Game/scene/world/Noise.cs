using System.Runtime.CompilerServices;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Seeded gradient noise and its fractal sums: the raw material of the terrain and of the scatter of props.
/// Pure functions of their arguments, so any thread may call them and every build gives the same world.
/// </summary>
internal static class Noise
{
    private const int GradientCount = 16;
    private static readonly float[] GradientX = MakeGradients(MathF.Cos);
    private static readonly float[] GradientZ = MakeGradients(MathF.Sin);

    /// <summary>A well-mixed 32-bit hash of a lattice point and a seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Hash(int x, int z, int seed)
    {
        uint h = unchecked(((uint)seed * 0x9E3779B9u) ^ ((uint)x * 0x85EBCA6Bu) ^ ((uint)z * 0xC2B2AE35u));
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        h = unchecked(h * 0x846CA68Bu);
        h ^= h >> 16;
        return h;
    }

    /// <summary>A uniform value in [0, 1) for a lattice point and a seed.</summary>
    public static float Hash01(int x, int z, int seed) => (Hash(x, z, seed) >> 8) / 16777216f;

    /// <summary>Gradient noise with a lattice spacing of 1, in −1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Gradient(float x, float z, int seed)
    {
        float fx = MathF.Floor(x);
        float fz = MathF.Floor(z);
        int ix = (int)fx;
        int iz = (int)fz;
        float tx = x - fx;
        float tz = z - fz;
        float n00 = Dot(ix, iz, seed, tx, tz);
        float n10 = Dot(ix + 1, iz, seed, tx - 1f, tz);
        float n01 = Dot(ix, iz + 1, seed, tx, tz - 1f);
        float n11 = Dot(ix + 1, iz + 1, seed, tx - 1f, tz - 1f);
        float u = Fade(tx);
        float v = Fade(tz);
        float a = n00 + (n10 - n00) * u;
        float b = n01 + (n11 - n01) * u;
        // Unit gradients reach at most √½; scale to the full −1..1 range.
        return Math.Clamp((a + (b - a) * v) * 1.41421356f, -1f, 1f);
    }

    /// <summary>
    /// Fractal sum in −1..1: each octave halves the amplitude (gain 0.5) and doubles the frequency (lacunarity 2).
    /// The sum is scaled to keep one octave's spread (then clamped), so thresholds such as "above 0.4" pick
    /// out a useful share of the ground rather than almost none of it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fbm(float x, float z, float wavelength, int octaves, int seed)
    {
        float frequency = 1f / wavelength;
        float amplitude = 1f;
        float sum = 0f;
        float power = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += amplitude * Gradient(x * frequency, z * frequency, seed + o * 1013);
            power += amplitude * amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }

        return Math.Clamp(sum / MathF.Sqrt(power), -1f, 1f);
    }

    /// <summary>Ridged fractal sum in 0..1: sharp crests where the noise crosses zero, as mountain ranges have.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ridged(float x, float z, float wavelength, int octaves, int seed)
    {
        float frequency = 1f / wavelength;
        float amplitude = 1f;
        float sum = 0f;
        float norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            float ridge = 1f - MathF.Abs(Gradient(x * frequency, z * frequency, seed + o * 1013));
            sum += amplitude * ridge * ridge;
            norm += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }

        return sum / norm;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Dot(int ix, int iz, int seed, float dx, float dz)
    {
        uint g = Hash(ix, iz, seed) & (GradientCount - 1);
        return GradientX[g] * dx + GradientZ[g] * dz;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float[] MakeGradients(Func<float, float> component)
    {
        var values = new float[GradientCount];
        for (int i = 0; i < GradientCount; i++) values[i] = component((i + 0.5f) * MathF.Tau / GradientCount);
        return values;
    }
}
