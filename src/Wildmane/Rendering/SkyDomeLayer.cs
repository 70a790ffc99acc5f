using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.Rendering;
using EngineColor = Wildmane.Engine.Graphics.Color;

namespace Wildmane.Rendering;

/// <summary>
/// The sky round the camera, behind everything: the sky colour overhead fading into the fog colour at the
/// horizon and below it, which is the colour the fog gives the land where it closes, so sky and land meet
/// by day and night, in weather fog and under water. Thick air raises the haze up the sky, and the fog's
/// drifting noise moves through it as it does over the land.
/// </summary>
internal sealed class SkyDomeLayer
{
    private const int Segments = 48;

    /// <summary>The rings' heights, as the sine of their elevation, from straight down to straight up.</summary>
    private static readonly float[] Rings = [-1f, -0.1f, 0f, 0.03f, 0.08f, 0.15f, 0.25f, 0.4f, 0.6f, 0.8f, 1f];

    /// <summary>How high the haze reaches in clear air, and how far thick air adds to it, as the sine of the elevation.</summary>
    private const float ClearHaze = 0.3f;
    private const float ThickHaze = 0.7f;

    /// <summary>The depth of air whose thickness decides how high the haze climbs.</summary>
    private const float HazeDepth = 100f;

    /// <summary>How far out the noise is sampled over the ground for a direction of the sky.</summary>
    private const float NoiseReach = 300f;

    private readonly Vector4[] colors = new Vector4[Rings.Length * (Segments + 1)];
    private readonly Vector3[] directions = BuildDirections();

    public void Draw(Camera camera, RenderSettings settings, float seconds)
    {
        var zenith = camera.backgroundColor;
        var horizon = settings.fog ? settings.fogColor : zenith;
        float haze = HazeHeight(settings.fogDensity);
        float noise = settings.fog ? settings.fogNoise : 0f;
        for (int i = 0; i < directions.Length; i++) colors[i] = ColorOf(directions[i], zenith, horizon, haze, noise, seconds);

        float radius = camera.farClipPlane * 0.9f;
        var centre = camera.transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        for (int r = 0; r < Rings.Length - 1; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                Corner(centre, radius, Index(r, s));
                Corner(centre, radius, Index(r, s + 1));
                Corner(centre, radius, Index(r + 1, s + 1));
                Corner(centre, radius, Index(r + 1, s));
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>How high the haze climbs in air of that density, as the sine of the elevation.</summary>
    public static float HazeHeight(float density) => ClearHaze + ThickHaze * (1f - MathF.Exp(-Math.Max(density, 0f) * HazeDepth));

    /// <summary>The sky's colour in a direction: the fog colour up to the horizon, then up through the haze to the sky colour.</summary>
    public static Vector4 ColorOf(Vector3 direction, EngineColor zenith, EngineColor horizon, float haze, float noise, float seconds)
    {
        float up = Math.Clamp(direction.Y / haze, 0f, 1f);
        float clear = up * up * (3f - 2f * up);
        // Thicker patches drift through the sky as through the air over the land.
        if (noise > 0f) clear *= DistanceFog.Thinning(direction.X * NoiseReach, direction.Z * NoiseReach, seconds, noise);
        var c = EngineColor.Lerp(horizon, zenith, clear);
        return new Vector4(c.r, c.g, c.b, 1f);
    }

    private static int Index(int ring, int segment) => ring * (Segments + 1) + segment;

    private void Corner(Vector3 centre, float radius, int index)
    {
        var c = colors[index];
        var d = directions[index] * radius;
        Rlgl.Color4f(c.X, c.Y, c.Z, 1f);
        Rlgl.Vertex3f(centre.X + d.X, centre.Y + d.Y, centre.Z + d.Z);
    }

    private static Vector3[] BuildDirections()
    {
        var all = new Vector3[Rings.Length * (Segments + 1)];
        for (int r = 0; r < Rings.Length; r++)
        {
            float y = Rings[r];
            float across = MathF.Sqrt(Math.Max(0f, 1f - y * y));
            for (int s = 0; s <= Segments; s++)
            {
                float angle = s * MathF.Tau / Segments;
                all[Index(r, s)] = new Vector3(across * MathF.Cos(angle), y, across * MathF.Sin(angle));
            }
        }

        return all;
    }
}
