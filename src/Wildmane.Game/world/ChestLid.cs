/*
 * Open and Close both go through Swing, which ignores a request for the state already held and
 * otherwise starts a tweened turn about the hinge's X axis.
 */
using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>A chest's lid on its hinge: swung open and shut again by a short turn.</summary>
public sealed class ChestLid
{
    private const float OpenDegrees = -105f;
    private const float SwingSeconds = 0.6f;

    private readonly Transform hinge;
    private readonly Scene scene;
    private bool open;

    public ChestLid(Transform hinge)
    {
        this.hinge = hinge;
        scene = hinge.gameObject.scene;
    }

    public bool IsOpen => open;

    public void Open() => Swing(true);

    public void Close() => Swing(false);

    private void Swing(bool toOpen)
    {
        // Turns are relative, -105 degrees to open and +105 to shut, so a repeated request would
        // turn the lid too far.
        if (open == toOpen) return;
        // Flips as the swing starts, so IsOpen tells the state asked for, not the lid's angle.
        open = toOpen;
        TweenManager.For(scene).Turn(hinge, Vector3.UnitX, toOpen ? OpenDegrees : -OpenDegrees, SwingSeconds);
    }
}
