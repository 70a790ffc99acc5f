using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>A perspective camera; the enabled camera marked main is the one the program draws from.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.1f;
    public float farClipPlane { get; set; } = 900f;
    public Color backgroundColor { get; set; } = new(0.55f, 0.7f, 0.9f);
    public bool isMain { get; set; } = true;

    /// <summary>Screen size in pixels this camera projects to; the program keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// World to view space. The camera's right (+x at yaw 0) must show on the screen's right, so the usual
    /// look-at, whose right is forward × up, is mirrored in x.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + transform.Forward, transform.Up) * Matrix4x4.CreateScale(-1f, 1f, 1f);
        }
    }

    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Angles.Deg2Rad, ScreenSize.X / Math.Max(1f, ScreenSize.Y), nearClipPlane, farClipPlane);

    /// <summary>What the camera sees, for skipping what lies outside it.</summary>
    public ViewFrustum Frustum => ViewFrustum.FromMatrix(ViewMatrix * ProjectionMatrix);

    protected internal override void OnEnable() => RenderRegistry.Of(scene).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(scene).Remove(this);

    /// <summary>
    /// Pixel position (x right, y down) and depth in metres of a world point; depth is negative behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float depth = clip.W;
        if (MathF.Abs(clip.W) < 1e-6f) return new(float.NaN, float.NaN, 0f);
        float x = (clip.X / clip.W * 0.5f + 0.5f) * ScreenSize.X;
        float y = (1f - (clip.Y / clip.W * 0.5f + 0.5f)) * ScreenSize.Y;
        return new(x, y, depth);
    }

    /// <summary>The world ray through a pixel: origin on the near plane and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inv);
        float nx = pixel.X / ScreenSize.X * 2f - 1f;
        float ny = 1f - pixel.Y / ScreenSize.Y * 2f;
        var near = Vector4.Transform(new Vector4(nx, ny, 0f, 1f), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1f, 1f), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }
}
