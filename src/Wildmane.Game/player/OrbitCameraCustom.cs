using System.Numerics;
using Wildmane.Engine.Input;

namespace Wildmane.Game;

/// <summary>
/// A camera that circles a target to show it off: the pointer's drag turns it, the wheel brings it nearer or farther,
/// and left alone it spins slowly by half a degree a frame.
/// </summary>
public sealed class OrbitCameraCustom : Behaviour
{
    /// <summary>Degrees the idle spin turns per frame at speed 1.</summary>
    public const float IdleSpin = 0.5f;

    /// <summary>Degrees of turn per pixel of drag at speed 1.</summary>
    private const float DegreesPerPixel = 0.25f;

    public Transform? _target;
    public float _distance = 20f;
    public float _zoomStep = 1f;
    public float _xSpeed = 1f;
    public float _ySpeed = 1f;

    /// <summary>Yaw and pitch in degrees.</summary>
    public float _x, _y;

    private Vector3 _distanceVector;
    private TouchInput? input;

    protected override void Start()
    {
        input = scene.Services.Find<TouchInput>();
        _distanceVector = new Vector3(0f, 0f, -_distance);
        var euler = transform.LocalEulerAngles;
        _x = euler.Y;
        _y = euler.X;
        Place();
    }

    protected override void LateUpdate()
    {
        if (_target is null) return;
        if (input is { PointerHeld: true } && input.touchCount > 0)
        {
            var drag = input.GetTouch(0).deltaPosition * DegreesPerPixel;
            _x += drag.X * _xSpeed;
            // Screen y grows downward: dragging up tips the camera down onto the target.
            _y += drag.Y * _ySpeed;
        }
        else
        {
            _x -= IdleSpin * _xSpeed;
        }

        float scroll = input?.Scroll ?? 0f;
        if (scroll < 0f) Zoom(_zoomStep);
        else if (scroll > 0f) Zoom(-_zoomStep);
        Place();
    }

    private void Zoom(float change)
    {
        _distance += change;
        _distanceVector = new Vector3(0f, 0f, -_distance);
    }

    private void Place()
    {
        if (_target is null) return;
        var rotation = Angles.FromEuler(_y, _x, 0f);
        transform.SetPositionAndRotation(_target.Position + Vector3.Transform(_distanceVector, rotation), rotation);
    }
}
