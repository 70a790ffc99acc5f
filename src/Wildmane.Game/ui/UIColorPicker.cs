using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// A colour wheel of the appearance tab: the player presses and drags a thumb over the spectrum; the colour
/// under the thumb becomes the picker's value, and each drag hands it on as the coat tint (or, for the feather
/// wheel, the feather tint). The colour handed on is the one under the thumb before the drag moved it, so the
/// tint follows the finger one event behind.
/// </summary>
public sealed class UIColorPicker : UiBehaviour
{
    /// <summary>Run when the value changes, while <see cref="current"/> is this picker.</summary>
    public readonly List<Action> onChange = [];

    /// <summary>The thumb stays inside a circle (the wheel); otherwise inside the spectrum's rectangle.</summary>
    public bool circular = true;

    public Sprite? colorSpectrum;
    public Sprite? thumb;
    public bool isFeatherColorWheel;

    private Color mValue = Color.White;

    /// <summary>The picker whose change listeners are running; none otherwise.</summary>
    public static UIColorPicker? current { get; private set; }

    public Color value
    {
        get => mValue;
        set
        {
            if (value == mValue) return;
            mValue = value;
            if (!gameObject.activeInHierarchy) return;
            current = this;
            foreach (var listener in onChange) listener();
            current = null;
        }
    }

    /// <summary>A press (or its release) takes the colour under the thumb and moves the thumb; no tint is applied.</summary>
    public void OnPress(bool pressed)
    {
        value = GetColor();
        UpdateThumbPosition();
    }

    public void OnDrag(Vector2 delta)
    {
        value = GetColor();
        UpdateThumbPosition();
        var m = SimManager.instance;
        if (isFeatherColorWheel) m.ApplyFeatherTint(value.r, value.g, value.b, value.a);
        else m.ApplyTint(value.r, value.g, value.b, value.a);
    }

    /// <summary>The spectrum's colour under the thumb's centre.</summary>
    public Color GetColor()
    {
        if (colorSpectrum is null || thumb is null) return mValue;
        var size = colorSpectrum.rect.ComputedSize;
        var p = thumb.rect.CanvasPosition - colorSpectrum.rect.CanvasPosition + size / 2f;
        return ColorSpectrum.Sample(p.X / size.X, p.Y / size.Y);
    }

    /// <summary>The thumb goes under the last touch, kept within the screen and then on or inside the wheel's rim.</summary>
    public void UpdateThumbPosition()
    {
        if (colorSpectrum is null || thumb is null || UiCanvas.Of(scene) is not { } canvas) return;
        thumb.rect.CanvasPosition = Vector2.Clamp(canvas.LastTouchCanvasPosition, Vector2.Zero, canvas.Size);
        var reach = (colorSpectrum.rect.ComputedSize - thumb.rect.ComputedSize) / 2f;
        var at = thumb.rect.position;
        if (circular)
        {
            if (at.Length() > reach.X) thumb.rect.position = Vector2.Normalize(at) * reach.X;
        }
        else
        {
            thumb.rect.position = Vector2.Clamp(at, -reach, reach);
        }
    }

    protected override void Start() => value = GetColor();
}
