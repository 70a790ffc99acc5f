using System.Runtime.CompilerServices;
using static Wildmane.Game.Scenes.World.Shaping;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The land before water and places are cut in: rolling plains, the Frostreach mountains (north-west),
/// the Greenwood hills (north-east), the steppe mesas (south-west), the flat Mirefen and the rise at the
/// map's border.
/// </summary>
internal static class Relief
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Height(float x, float z)
    {
        float h = 5f + 4f * Noise.Fbm(x, z, 400f, 5, 11);

        float mountains = Smoothstep(150f, 450f, -x) * Smoothstep(150f, 450f, z);
        if (mountains > 0f) h += mountains * (35f + 150f * Noise.Ridged(x, z, 280f, 4, 23));

        float hills = Smoothstep(150f, 350f, x) * Smoothstep(150f, 350f, z);
        if (hills > 0f) h += hills * (10f + 20f * Noise.Fbm(x, z, 160f, 4, 31));

        float steppe = SteppeWeight(x, z);
        if (steppe > 0f) h += steppe * 30f * Smoothstep(0.45f, 0.55f, Noise.Fbm(x, z, 220f, 4, 47));

        float mire = Smoothstep(430f, 560f, -x) * Smoothstep(430f, 560f, -z);
        if (mire > 0f) h = Lerp(h, 1.2f + 0.8f * Noise.Fbm(x, z, 60f, 4, 59), mire);

        // The border rise comes last so that it closes the marsh corner as well.
        return h + 90f * Smoothstep(900f, 990f, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
    }

    /// <summary>How much a point belongs to the south-west steppe, 0..1.</summary>
    public static float SteppeWeight(float x, float z) => Smoothstep(100f, 300f, -x) * Smoothstep(100f, 300f, -z);

    /// <summary>Well inside the steppe (where zone 0 grows dry grass).</summary>
    public static bool InSteppe(float x, float z) => SteppeWeight(x, z) > 0.5f;
}
