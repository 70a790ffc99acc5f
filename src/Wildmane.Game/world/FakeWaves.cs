using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The lakes' foam swelling and ebbing on the shore, and their reflection fading as the animal climbs: full at
/// the water's height, none from 40 m up.
/// </summary>
public sealed class FakeWaves : Behaviour
{
    public const string FoamParameter = "_FoamIntensity";
    public const string ReflectionParameter = "_ReflectionIntensity";
    public const float LowFoam = 0.5f;
    public const float SwellSeconds = 2f;
    public const float ReflectionFadeHeight = 40f;
    public const float FullReflection = 0.45f;

    public Material? waterMaterial;
    public Transform? playerTransform;
    public float shoreIntensityValue = 1f;
    public bool isReflectionOn;

    public static float ReflectionAt(float height) => Math.Clamp((ReflectionFadeHeight - height) / ReflectionFadeHeight, 0f, 1f) * FullReflection;

    public void SetReflection(bool on) => isReflectionOn = on;

    protected override void Start() =>
        TweenManager.For(scene).FloatValue(this, shoreIntensityValue, LowFoam, SwellSeconds, v => shoreIntensityValue = v)
            .SetEase(Ease.InOutSine).SetLoops(-1, TweenLoop.PingPong);

    protected override void Update()
    {
        if (waterMaterial is null) return;
        waterMaterial.SetFloat(FoamParameter, shoreIntensityValue);
        if (isReflectionOn && playerTransform is not null) waterMaterial.SetFloat(ReflectionParameter, ReflectionAt(playerTransform.Position.Y));
    }
}
