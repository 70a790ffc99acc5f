using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// Keeps its rect over a point in the world: the target's position plus an offset, projected by the
/// canvas's world-to-screen function at the end of every frame (after the camera has moved). While the
/// point is behind the camera, or there is no target or projection, the rect and its children are hidden.
/// </summary>
public sealed class FollowTarget : UiBehaviour, IUiLayout
{
    public Transform? target { get; set; }

    /// <summary>World offset added to the target's position.</summary>
    public Vector3 offset { get; set; }

    /// <summary>Whether the followed point could be placed on the canvas at the last placement.</summary>
    public bool IsVisible => !rect.culled;

    protected internal override void OnDisable() => rect.culled = false;

    /// <summary>Places the rect now (the canvas also does it every frame).</summary>
    public void UpdatePlacement()
    {
        var canvas = UiCanvas.Of(scene);
        var project = canvas?.worldToScreen;
        if (canvas is null || project is null || target is null || target.gameObject.IsDestroyed)
        {
            rect.culled = true;
            return;
        }

        var screen = project(target.Position + offset);
        bool seen = screen.Z > 0f && float.IsFinite(screen.X) && float.IsFinite(screen.Y);
        rect.culled = !seen;
        if (seen) rect.CanvasPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }

    void IUiLayout.ApplyLayout(UiCanvas canvas) => UpdatePlacement();
}
