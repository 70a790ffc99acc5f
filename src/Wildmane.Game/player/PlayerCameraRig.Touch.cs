using Wildmane.Engine.Input;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// The rig's gestures: two free fingers pinch the zoom (the mouse wheel on the desktop), one free finger
/// (the mouse while its button is held) drags the yaw and pitch. A free touch is one no HUD control holds.
/// </summary>
public sealed partial class PlayerCameraRig
{
    /// <summary>Degrees of turn per pixel of drag at the normal rotation speed.</summary>
    private const float DragDegreesPerPixel = 0.5f;

    /// <summary>Zoom distance per notch of the mouse wheel; the wheel away from the player zooms in.</summary>
    public const float WheelZoomStep = 0.5f;

    /// <summary>Yaw turned per frame while orbiting with no finger on the view.</summary>
    private const float OrbitSpinPerFrame = 0.1f;

    /// <summary>The touch rotation speed factor.</summary>
    public float touchRotSpeedModifier = 1f;

    private float _previous_distance;
    private bool _controllable = true;
    private bool _zooming;

    /// <summary>Whether gestures are accepted.</summary>
    public bool Controllable
    {
        get => _controllable;
        set => _controllable = value;
    }

    /// <summary>A two-finger pinch is under way.</summary>
    public bool Zooming => _zooming;

    private TouchInput? Input => scene.Services.Find<TouchInput>();

    private bool IsFree(in Touch touch) => UiCanvas.Of(scene) is not { } canvas || !canvas.IsTouchHeldByControl(touch.fingerId);

    private static bool HasEnded(in Touch touch) => touch.phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void PinchStep()
    {
        if (!_controllable || Input is not { } input) return;
        WheelZoom(input);
        var touches = input.Touches;
        if (touches.Count < 2)
        {
            _zooming = false;
            return;
        }

        int first = -1, second = -1;
        for (int i = 0; i < touches.Count; i++)
        {
            // A finger on a HUD control spoils the pinch.
            if (!IsFree(touches[i])) return;
            if (first < 0) first = i;
            else if (second < 0) second = i;
        }

        var a = touches[first];
        var b = touches[second];
        if (HasEnded(a) || HasEnded(b)) return;
        _zooming = true;
        float spacing = (a.position - b.position).Length();
        if (a.phase == TouchPhase.Began || b.phase == TouchPhase.Began)
        {
            _previous_distance = spacing;
        }
        else if (a.phase == TouchPhase.Moved || b.phase == TouchPhase.Moved)
        {
            // Fingers moving apart move the camera away.
            _wanted_distance += (spacing - _previous_distance) * zoomSpeed * (zoomInvert ? -1f : 1f);
            _previous_distance = spacing;
        }
    }

    private void WheelZoom(TouchInput input)
    {
        if (input.Scroll == 0f || UiCanvas.Of(scene) is { IsPointerOverControl: true }) return;
        _wanted_distance -= input.Scroll * WheelZoomStep * (zoomInvert ? -1f : 1f);
    }

    /// <summary>Turns the wanted yaw and pitch by the last free finger; true while such a finger is down.</summary>
    private bool DragStep()
    {
        var input = Input;
        if (!allowRotation || !_controllable || input is null || input.touchCount == 0 || _zooming)
        {
            if (isOrbiting) originRotation.X -= OrbitSpinPerFrame;
            return false;
        }

        var touches = input.Touches;
        int rotating = -1;
        for (int i = 0; i < touches.Count; i++)
        {
            if (IsFree(touches[i])) rotating = i;
        }

        if (rotating < 0) return false;
        var touch = touches[rotating];
        if (touch.phase == TouchPhase.Moved)
        {
            // Screen y runs down: dragging up lowers the pitch, so the camera sinks and looks up.
            float speed = DragDegreesPerPixel * touchRotSpeedModifier;
            originRotation.X += touch.deltaPosition.X * speed * (invertX ? -1f : 1f);
            originRotation.Y += touch.deltaPosition.Y * speed * (invertY ? -1f : 1f);
        }
        else if (HasEnded(touch) && lockedCamera && !isOrbiting && TargetWalks)
        {
            originRotation.X = target!.EulerAngles.Y;
        }

        originRotation.Y = Math.Clamp(originRotation.Y, minAngle, maxAngle);
        return true;
    }
}
