using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A pillar of an arena: risen from the floor for the fight with its own colour and note, lit by the played
/// animal's bite, and sunk again when the fight ends. Sunk, its collider lies below the floor, so it stays on: a
/// switched-off collider on a moving body costs the physics a fresh allocation every step.
/// </summary>
public sealed class ObeliskController : Behaviour
{
    private const float RiseTime = 5f;
    private const float SinkTime = 4f;
    private const float SunkDepth = -6f;
    private const float PitchStep = 0.1f;

    public Transform myObelisk = null!;
    public GameObject? mySpawnParticles, activatedParticles;
    public Material[] pillarIndexMaterials = [];
    public bool isActive;
    public AudioSource? myAudio;
    public int myIndex;
    public MeshRenderer? myRenderer;

    /// <summary>True while the pillar stands out of the floor.</summary>
    public bool IsRaised { get; private set; }

    public void RaisePillar(int newPillarIndex)
    {
        isActive = false;
        IsRaised = true;
        activatedParticles?.SetActive(false);
        mySpawnParticles?.SetActive(true);
        TweenManager.For(scene).MoveLocal(myObelisk, Vector3.Zero, RiseTime);
        myIndex = newPillarIndex;
        if (myRenderer is not null && newPillarIndex < pillarIndexMaterials.Length) myRenderer.sharedMaterial = pillarIndexMaterials[newPillarIndex];
    }

    /// <summary>The bite on a risen, unlit pillar lights it.</summary>
    public void CheckForActivation()
    {
        if (IsRaised && !isActive) ActivatePillar();
    }

    public void ActivatePillar()
    {
        isActive = true;
        activatedParticles?.SetActive(true);
        myAudio ??= GetComponent<AudioSource>();
        if (myAudio is null) return;
        myAudio.pitch = 1f + (PitchStep * myIndex);
        myAudio.Play();
    }

    public void HidePillar()
    {
        if (!IsRaised) return;
        IsRaised = false;
        isActive = false;
        activatedParticles?.SetActive(false);
        TweenManager.For(scene).MoveLocal(myObelisk, new Vector3(0f, SunkDepth, 0f), SinkTime);
        mySpawnParticles?.SetActive(true);
    }
}
