using Wildmane.Engine.Effects;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// Brings the weather's fog up and down: the sandstorm's, the snowstorm's and the ground fog. Each start puts
/// its profile on the fog effect and fades the opacities up over 5 s; each end fades them back to 0.
/// </summary>
public sealed class FogController : Behaviour
{
    private const float FadeSeconds = 5f;

    public static FogController? instance { get; private set; }

    public FogEffect myFogScript = null!;
    public FogProfile sandstormProfile;
    public FogProfile snowstormProfile;
    public FogProfile groundFogProfile;

    protected override void Start() => instance = this;

    public void StartSandstorm() => StartFog(sandstormProfile, 1f, 1f, BossPowerTwo() ? 0.45f : 0.02f);

    public void StartSnowstorm() => StartFog(snowstormProfile, 0.6f, 0.6f, BossPowerTwo() ? 0.35f : 0.1f);

    public void StartGroundFog()
    {
        Begin(groundFogProfile);
        FadeFog(1f);
    }

    public void EndSandstorm() => FadeOut(sky: true);

    public void EndSnowstorm() => FadeOut(sky: true);

    public void EndGroundFog() => FadeOut(sky: false);

    private void StartFog(FogProfile profile, float opacity, float skyOpacity, float noise)
    {
        Begin(profile);
        myFogScript.noiseStrength = noise;
        FadeFog(opacity);
        FadeSkyFog(skyOpacity);
    }

    private void Begin(FogProfile profile)
    {
        myFogScript.profile = profile;
        myFogScript.enabled = true;
        myFogScript.fogOpacity = 0f;
        myFogScript.skyFogOpacity = 0f;
    }

    private void FadeOut(bool sky)
    {
        FadeFog(0f);
        if (sky) FadeSkyFog(0f);
    }

    private void FadeFog(float to) =>
        TweenManager.For(scene).FloatValue(myFogScript, myFogScript.fogOpacity, to, FadeSeconds, v => myFogScript.fogOpacity = v).SetEase(Ease.InOutSine);

    private void FadeSkyFog(float to) =>
        TweenManager.For(scene).FloatValue(myFogScript, myFogScript.skyFogOpacity, to, FadeSeconds, v => myFogScript.skyFogOpacity = v).SetEase(Ease.InOutSine);

    // Boss power 2 (clear sight in storms) lets the fog thin in waves.
    private bool BossPowerTwo() => Prefs.GetInt(SimManager.instance.Keys.OfSlot("BossPowers", 2)) == 1;
}
