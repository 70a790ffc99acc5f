/*
 * Runs the rain storm from its first drop to the last dried puddle. WeatherStormy starts the rain
 * and, for a full storm, the sky, the clouds and perhaps lightning and a flood; EndStorm ends
 * them. HandlePuddles repeats from StartRain on and reads isRaining to choose between filling and
 * drying, so it goes on after the rain has stopped. The flood keeps its own state in isFlooded and
 * slides the water plane with a tween.
 */
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The rain storm: rain and puddles on the terrain, the storm's clouds, lightning and sky tint, and the flood.
public sealed partial class SimManager
{
    private const string PuddleParams = "_PuddleParams";
    private const string RainIntensityScale = "_RainIntensityScale";
    private const float PuddleLayer = 3f;
    private const float RainStreakScale = 150f;
    private const float PuddleRise = 0.01f;
    private const float PuddleDrying = 0.001f;
    private const float PuddleSeconds = 0.5f;
    private const float FloodSeconds = 5f;

    public bool isRaining;
    public AudioSource? rainAudio;
    public ParticleEffect? cloudsParticles;
    public LightningControl? lightningControl;
    public float rainChance = 0.5f;
    public ParticleEffect? rainParticles;
    public Transform? waterPlane;
    public float waterPlaneRestY;

    /// <summary>The flood's water, shown while the plane is up or on its way.</summary>
    public MeshRenderer? floodSurface;
    public float floodRise = 0.5f;
    public bool isFlooded;
    public float puddleAmount;
    public DarkenAtNight? backgroundDarkening;

    /// <summary>
    /// Without fullStorm just the rain starts; sky, clouds, lightning and flood stay as they were.
    /// </summary>
    private void WeatherStormy(bool fullStorm)
    {
        StartRain();
        if (!fullStorm) return;
        backgroundDarkening?.SetStorming(true);
        SetSky(SkyAtmosphere.Storm, CloudCover.Overcast);
        cloudsParticles?.Play(looping: true);
        if (Random.Value < 0.7f && lightningControl.Present()) lightningControl.autoSpawn = true;
        // Progress above 0.8 floods for certain, below 0.3 three times in four, in between not at
        // all: 20 October gives 51/62 = 0.82 and floods, 10 October gives 41/62 = 0.66 and does
        // not.
        if (curSeasonProgress > 0.8f || (curSeasonProgress < 0.3f && Random.Value < 0.75f)) SetFloodState(true);
    }

    /// <summary>
    /// Other weathers call this whether or not it was raining, so each step must also work with no
    /// storm running.
    /// </summary>
    private void EndStorm()
    {
        backgroundDarkening?.SetStorming(false);
        cloudsParticles?.Stop();
        if (lightningControl.Present()) lightningControl.autoSpawn = false;
        StopRain();
        if (isFlooded) SetFloodState(false);
    }

    private void StartRain()
    {
        isRaining = true;
        puddleAmount = 0f;
        // Paused weather holds back the rain effect alone; the sound and the puddles still start.
        if (!weatherIsPaused && rainParticles.Present())
        {
            rainParticles.gameObject.SetActive(true);
            rainParticles.Play(looping: true);
        }

        if (rainAudio.Present())
        {
            rainAudio.Play();
            StartCoroutine(SoftStartAudio(rainAudio, 1f, 1f));
        }

        SetOnTerrain(RainIntensityScale, 1f);
        // A stop less than 5 s ago still has its switch-off pending, which would turn off the new
        // rain's object.
        CancelInvoke(nameof(TurnOffRainObject));
        InvokeRepeating(nameof(HandlePuddles), PuddleSeconds, PuddleSeconds);
    }

    /// <summary>
    /// HandlePuddles is not cancelled here, because its further calls dry the ground.
    /// </summary>
    private void StopRain()
    {
        isRaining = false;
        rainParticles?.Stop();
        if (rainAudio.Present()) StartCoroutine(SoftStopAudio(rainAudio, 1f));
        CancelInvoke(nameof(TurnOffRainObject));
        Invoke(nameof(TurnOffRainObject), ObjectOffSeconds);
    }

    public void TurnOffRainObject() => rainParticles?.gameObject.SetActive(false);

    /// <summary>Rain fills the puddles in 50 s; dry weather takes them away in about 500 s.</summary>
    public void HandlePuddles()
    {
        if (isRaining)
        {
            if (puddleAmount >= 1f) return;
            puddleAmount = Math.Min(1f, puddleAmount + PuddleRise);
            SetOnTerrain(PuddleParams, puddleAmount);
            return;
        }

        if (puddleAmount <= 0f) return;
        puddleAmount -= PuddleDrying;
        if (puddleAmount < 0f)
        {
            puddleAmount = 0f;
            CancelInvoke(nameof(HandlePuddles));
        }

        SetOnTerrain(PuddleParams, puddleAmount);
        // The rain's scale follows the puddles down, so both reach 0 in the same step.
        SetOnTerrain(RainIntensityScale, puddleAmount);
    }

    /// <summary>
    /// Clears the materials only: puddleAmount stays, and a later HandlePuddles step that changes
    /// it writes it to the terrain again.
    /// </summary>
    private void ClearPuddles() => SetOnTerrain(PuddleParams, 0f);

    public void SetFloodState(bool flooded)
    {
        isFlooded = flooded;
        if (waterPlane is null) return;
        var plane = waterPlane;
        // Measured from the rest height, not the present one, so repeated calls do not add up:
        // with rest 2 and rise 0.5 the target is 2.5, and 2 again afterwards.
        var to = plane.LocalPosition with { Y = waterPlaneRestY + (flooded ? floodRise : 0f) };
        if (flooded && floodSurface.Present()) floodSurface.enabled = true;
        var rise = TweenManager.For(scene).VectorValue(plane, plane.LocalPosition, to, FloodSeconds, v => plane.LocalPosition = v).SetEase(Ease.InOutSine);
        // Back at rest the water would lie level with the river's and flicker against it.
        if (!flooded) rise.OnComplete(HideFloodSurface);
    }

    private void HideFloodSurface()
    {
        // A new flood may have begun during the 5 s of sinking, and then the surface must stay
        // visible.
        if (!isFlooded && floodSurface.Present()) floodSurface.enabled = false;
    }

    // The puddle parameters carry the puddle layer first, the rain's streak scale first for the rain.
    private void SetOnTerrain(string parameter, float amount)
    {
        // Any name but PuddleParams gets the rain's layout: puddles at 0.5 send (3, 0.5, 0, 0),
        // rain at 1 sends (1, 150, 0, 0).
        var value = parameter == PuddleParams ? new Vector4(PuddleLayer, amount, 0f, 0f) : new Vector4(amount, RainStreakScale, 0f, 0f);
        foreach (var material in terrainMaterials) material.SetVector(parameter, value);
    }
}
