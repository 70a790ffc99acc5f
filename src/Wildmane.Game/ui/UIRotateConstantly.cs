using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>A HUD element that keeps turning by a fixed number of degrees every frame, whatever the frame time.</summary>
public sealed class UIRotateConstantly : Behaviour
{
    /// <summary>Degrees per frame in the screen's plane (the only turn a flat HUD element shows).</summary>
    public float rotateSpeed;

    private UiRect? myRect;

    protected override void Start() => myRect = GetComponent<UiRect>();

    protected override void Update()
    {
        if (myRect is not null) myRect.rotation += rotateSpeed;
    }
}
