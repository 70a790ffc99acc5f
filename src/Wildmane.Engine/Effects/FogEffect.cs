using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Effects;

/// <summary>
/// A weather fog laid over the scene's distance fog as thick air: at opacity 1 the fog takes the profile's colour,
/// start and density, at 0 the scene's own; the distance where the air closes fully stays the view distance's, so
/// the far plane stays hidden. The sky fog opacity pulls the sky toward the fog colour. The noise strength makes
/// drifting thinner patches in the air (drawn by the renderer), rising with the opacity. It writes the scene's fog
/// and background after the frame update, from the sky's colours, so it never compounds on itself.
/// </summary>
public sealed class FogEffect : Behaviour
{
    private float writtenStart = float.NaN;
    private float writtenDensity = float.NaN;
    private float baseStart;
    private float baseDensity;

    public FogProfile profile { get; set; }
    public float fogOpacity { get; set; }
    public float skyFogOpacity { get; set; }
    public float noiseStrength { get; set; }

    /// <summary>The sky whose fog and sky colours the fog lies over.</summary>
    public TimeOfDaySky? Sky { get; set; }

    /// <summary>The sky backdrop's material: its colour multiplies the sky and fog colours (a storm darkens them).</summary>
    public Material? Backdrop { get; set; }

    protected internal override void LateUpdate()
    {
        if (!Sky.Present() || scene.Services.Find<RenderSettings>() is not { } render) return;
        float opacity = Math.Clamp(fogOpacity, 0f, 1f);
        TakeBase(render);
        // The backdrop's tint darkens the distance fog too, so the land fades into the storm's sky.
        var tint = Backdrop?.color ?? Color.White;
        render.fogColor = Color.Lerp(Sky.FogColor * tint, profile.color, opacity).WithAlpha(1f);
        writtenStart = render.fogStartDistance = Lerp(baseStart, profile.startDistance, opacity);
        writtenDensity = render.fogDensity = Lerp(baseDensity, profile.density, opacity);
        render.fogNoise = Math.Clamp(noiseStrength, 0f, 1f) * opacity;
        if (Sky.Camera.Present())
        {
            Sky.Camera.backgroundColor = Color.Lerp(Sky.SkyColor * tint, render.fogColor, Math.Clamp(skyFogOpacity, 0f, 1f)).WithAlpha(1f);
        }
    }

    // What others set (view distance, under water) becomes the base the weather fog lies over.
    private void TakeBase(RenderSettings render)
    {
        if (render.fogStartDistance != writtenStart) baseStart = render.fogStartDistance;
        if (render.fogDensity != writtenDensity) baseDensity = render.fogDensity;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
