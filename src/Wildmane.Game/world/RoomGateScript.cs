using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>An arena's gate: it slides shut over the mouth for a fight and back to where it stood when it opens.</summary>
public sealed class RoomGateScript : Behaviour
{
    private const float MoveTime = 1f;

    public AudioSource? myAudio;
    public Transform gateTransform = null!;

    /// <summary>The gate's local position when shut.</summary>
    public Vector3 spotToMove;

    /// <summary>The gate's local position when it was shut, where opening returns it.</summary>
    public Vector3 returnSpot;
    public bool gateIsOpen = true;

    public void CloseGate()
    {
        if (!gateIsOpen) return;
        myAudio ??= GetComponent<AudioSource>();
        returnSpot = gateTransform.LocalPosition;
        gateIsOpen = false;
        Slide(spotToMove);
    }

    public void OpenGate()
    {
        if (gateIsOpen) return;
        myAudio ??= GetComponent<AudioSource>();
        gateIsOpen = true;
        Slide(returnSpot);
    }

    private void Slide(Vector3 localTarget)
    {
        TweenManager.For(scene).MoveLocal(gateTransform, localTarget, MoveTime);
        myAudio?.Play();
    }
}
