using System.Collections;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>
/// The rig's water: the surface of the volume the animal is in, and the underwater look (caustics, close
/// fog, bubbles, a muffled thunder) while the camera is at or below that surface.
/// </summary>
public sealed partial class PlayerCameraRig
{
    private const float UnderwaterFogStart = -10f;
    private const float UnderwaterFogEnd = 40f;

    // Water hides half the view within 14 m.
    private const float UnderwaterFogDensity = 0.05f;
    private const float MuffledThunder = 0.1f;
    private const float SplashSeconds = 2f;
    private const float WakeCheckSeconds = 0.2f;

    /// <summary>The animal is in a water volume.</summary>
    public bool isInWater;

    /// <summary>The world height of that volume's surface.</summary>
    public float curWaterLevel;

    /// <summary>Surface effects kept at the water level.</summary>
    public Transform? waterSurfaceEffects;

    public GameObject? causticEffects;
    public AudioSource? lightningAudio;
    public GameObject? oceanBGObject;
    public ParticleEffect? underwaterBubbles;
    public ParticleEffect? camEnterWaterParticles;
    public bool isCausticsOn;
    public float normFogStart = 1f, normFogEnd = 1f, normFogDensity;

    /// <summary>The camera is at or below the surface of the water the animal is in.</summary>
    public bool isUnderwater;

    /// <summary>Swaps the sky's colours as the camera goes under and comes up.</summary>
    public SimManager? simManager;

    /// <summary>The animal entered (true, with the volume's surface height) or left (false, 0) a water volume.</summary>
    public void SetWaterState(bool waterState, float waterLevel)
    {
        curWaterLevel = waterLevel;
        isInWater = waterState;
        KeepSurfaceEffectsAtLevel();
        StopCoroutine(nameof(DoubleCheckWakeEffects));
        StartCoroutine(nameof(DoubleCheckWakeEffects));
    }

    /// <summary>Switches the underwater look; only a change of state does anything.</summary>
    public void SetUnderwater(bool curState)
    {
        if (curState == isUnderwater) return;
        isUnderwater = curState;
        var look = scene.Services.Find<RenderSettings>();
        if (curState)
        {
            if (isCausticsOn) causticEffects?.SetActive(true);
            if (lightningAudio.Present()) lightningAudio.volume = MuffledThunder;
            oceanBGObject?.SetActive(true);
            if (look is not null)
            {
                normFogStart = look.fogStartDistance;
                normFogEnd = look.fogEndDistance;
                normFogDensity = look.fogDensity;
                look.fogStartDistance = UnderwaterFogStart;
                look.fogEndDistance = UnderwaterFogEnd;
                look.fogDensity = UnderwaterFogDensity;
            }

            simManager?.SetUnderwaterFog();
            underwaterBubbles?.Play(looping: true);
            Invoke(nameof(DisableEnterWaterParticles), SplashSeconds);
            camEnterWaterParticles?.Play();
        }
        else
        {
            if (isCausticsOn) causticEffects?.SetActive(false);
            if (lightningAudio.Present()) lightningAudio.volume = 1f;
            oceanBGObject?.SetActive(false);
            if (look is not null)
            {
                look.fogStartDistance = normFogStart;
                look.fogEndDistance = normFogEnd;
                look.fogDensity = normFogDensity;
            }

            simManager?.SetNormalFog();
            underwaterBubbles?.Stop();
        }
    }

    /// <summary>The caustics follow the setting at once under water; above it they only switch off.</summary>
    public void SetCaustics(bool isOn)
    {
        isCausticsOn = isOn;
        if (isUnderwater || !isOn) causticEffects?.SetActive(isOn);
    }

    public void TurnCausticsOn() => ChooseCaustics(true);

    public void TurnCausticsOff() => ChooseCaustics(false);

    /// <summary>Ends the entering splash if the camera is still under.</summary>
    public void DisableEnterWaterParticles()
    {
        if (isUnderwater) camEnterWaterParticles?.Stop();
    }

    private void ChooseCaustics(bool on)
    {
        SetCaustics(on);
        Prefs.SetInt(SaveKeys.Device("Caustics"), on ? 1 : 0);
        PlayConfirmation(on ? volumeUpSoundClip : volumeDownSoundClip);
    }

    private void KeepSurfaceEffectsAtLevel()
    {
        if (!Exists(waterSurfaceEffects)) return;
        var at = waterSurfaceEffects.Position;
        waterSurfaceEffects.Position = at with { Y = curWaterLevel };
    }

    private IEnumerator DoubleCheckWakeEffects()
    {
        while (isInWater)
        {
            KeepSurfaceEffectsAtLevel();
            yield return new WaitForSeconds(WakeCheckSeconds);
        }
    }
}
