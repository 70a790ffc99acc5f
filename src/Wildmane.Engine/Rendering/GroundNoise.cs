namespace Wildmane.Engine.Rendering;

/// <summary>A fixed pattern in −1..1 over the ground: broad patches plus a fine grain, the same on both sides of terrain borders.</summary>
internal static class GroundNoise
{
    private const float PatchSize = 24f;

    public static float At(float x, float z) => 0.65f * Smooth(x / PatchSize, z / PatchSize) + 0.35f * Grain(x, z);

    private static float Smooth(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float u = x - ix, v = z - iz;
        u = u * u * (3f - 2f * u);
        v = v * v * (3f - 2f * v);
        float a = Hash(ix, iz), b = Hash(ix + 1, iz), c = Hash(ix, iz + 1), d = Hash(ix + 1, iz + 1);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    // Quantised to half a metre, so both terrains sharing a rim sample the same value there.
    private static float Grain(float x, float z) => Hash((int)MathF.Round(x * 2f), (int)MathF.Round(z * 2f));

    private static float Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)z * 0xD8163841u;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
        }
    }
}
