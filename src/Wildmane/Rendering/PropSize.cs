using Wildmane.Engine.Rendering;

namespace Wildmane.Rendering;

/// <summary>
/// How far a thing is worth drawing for its size: until it shrinks to a few pixels (its radius over the
/// distance falls below 1/150, some 8 pixels across on a 720-line screen at the usual field of view).
/// </summary>
internal static class PropSize
{
    private const float PixelsRatio = 150f;

    /// <summary>How much further than its reach a thing shrinks to a speck: 8 pixels across down to 3.</summary>
    private const float SpeckShare = 8f / 3f;

    /// <summary>How much further than its reach a thing shrinks under a pixel: 8 pixels across down to 1.</summary>
    private const float VanishShare = 8f;

    /// <summary>Upper radius of each size class.</summary>
    private static readonly float[] ClassRadii = [0.6f, 2.5f, float.PositiveInfinity];

    public static float ReachOf(BoundingBox bounds) => ReachOfRadius(Radius(bounds));

    public static float ReachOfRadius(float radius) => radius * PixelsRatio;

    /// <summary>
    /// Beyond this a thing of the radius spans under some 3 pixels, where any roundish form of it fills the same few
    /// pixels as its finest.
    /// </summary>
    public static float SpeckDistanceOfRadius(float radius) => radius * PixelsRatio * SpeckShare;

    /// <summary>Beyond this a thing of the radius spans under a pixel: drawing it would light a stray pixel or none.</summary>
    public static float VanishDistanceOfRadius(float radius) => radius * PixelsRatio * VanishShare;

    public static int ClassOf(BoundingBox bounds)
    {
        float radius = Radius(bounds);
        int k = 0;
        while (radius >= ClassRadii[k]) k++;
        return k;
    }

    private static float Radius(BoundingBox bounds) => bounds.Size.Length() * 0.5f;
}
