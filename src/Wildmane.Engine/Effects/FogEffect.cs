using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Effects;

/// <summary>
/// A weather fog laid over the scene's distance fog: at opacity 1 the fog takes the profile's colour and
/// distances, at 0 the scene's own. The sky fog opacity pulls the sky (the camera background) toward the fog
/// colour. Noise thins the fog in slow waves, so far shapes show through now and then. It writes the scene's
/// fog and background after the frame update, from the sky's colours, so it never compounds on itself.
/// </summary>
public sealed class FogEffect : Behaviour
{
    // Seconds one thinning wave of the noise takes.
    private const float NoisePeriod = 7f;

    private float writtenStart = float.NaN;
    private float writtenEnd = float.NaN;
    private float baseStart;
    private float baseEnd;

    public FogProfile profile { get; set; }
    public float fogOpacity { get; set; }
    public float skyFogOpacity { get; set; }
    public float noiseStrength { get; set; }

    /// <summary>The sky whose fog and sky colours the fog lies over.</summary>
    public TimeOfDaySky? Sky { get; set; }

    /// <summary>The sky backdrop's material: its colour multiplies the sky and fog colours (a storm darkens them).</summary>
    public Material? Backdrop { get; set; }

    /// <summary>The share of the fog the noise leaves at this time: 1 without noise.</summary>
    public float Thinning(float seconds)
    {
        float wave = 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau / NoisePeriod);
        return 1f - Math.Clamp(noiseStrength, 0f, 1f) * wave;
    }

    protected internal override void LateUpdate()
    {
        if (!Sky.Present() || scene.Services.Find<RenderSettings>() is not { } render) return;
        float thinning = Thinning(Time.time);
        float opacity = Math.Clamp(fogOpacity, 0f, 1f) * thinning;
        TakeBaseDistances(render);
        // The backdrop's tint darkens the distance fog too, so the land fades into the storm's sky.
        var tint = Backdrop?.color ?? Color.White;
        render.fogColor = Color.Lerp(Sky.FogColor * tint, profile.color, opacity).WithAlpha(1f);
        writtenStart = render.fogStartDistance = Lerp(baseStart, profile.startDistance, opacity);
        writtenEnd = render.fogEndDistance = Lerp(baseEnd, profile.endDistance, opacity);
        if (Sky.Camera.Present())
        {
            Sky.Camera.backgroundColor = Color.Lerp(Sky.SkyColor * tint, render.fogColor, Math.Clamp(skyFogOpacity, 0f, 1f) * thinning).WithAlpha(1f);
        }
    }

    // Distances others set (view distance, under water) become the base the weather fog lies over.
    private void TakeBaseDistances(RenderSettings render)
    {
        if (render.fogStartDistance != writtenStart) baseStart = render.fogStartDistance;
        if (render.fogEndDistance != writtenEnd) baseEnd = render.fogEndDistance;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
