/*
 * Creates the basic HUD widgets and tweens that the page and HUD builders assemble. Group is the
 * base: it makes and places a rect, and Panel, Label, Sprite, Slider and the button helpers add
 * their component to the object it returns. The tween helpers go through ValueTween, which
 * attaches the tween to the target's own object. Nothing is kept here but constant anchors and
 * colours, so callers must hold on to whatever they need later. Several helpers share their name
 * with a widget type: a call means the method, a type argument the type.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>Small constructors for HUD widgets: an object with a rect at an anchor, and the widget on it.</summary>
public static class HudKit
{
    // Anchors on the canvas: (0, 0) is its top left, (1, 1) its bottom right.
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static readonly Color PanelColor = new(0.08f, 0.07f, 0.06f, 0.62f);
    public static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);
    public static readonly Color AccentColor = new(0.95f, 0.78f, 0.35f);

    /// <summary>A bare rect: a group that is shown and hidden as one.</summary>
    public static UiRect Group(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = UiRect.Create(parent, name);
        rect.SetAnchor(anchor);
        // By default the rect hangs by the same point it is anchored to, so position is the offset
        // between matching corners. With BottomRight, (-40, -60) leaves its bottom right corner 40
        // left of and 60 above the parent's; positive Y goes down.
        rect.pivot = pivot ?? anchor;
        rect.position = position;
        rect.size = size;
        return rect;
    }

    /// <summary>A rect that covers its parent.</summary>
    public static UiRect Stretched(Transform parent, string name)
    {
        var rect = UiRect.Create(parent, name);
        rect.StretchToParent();
        return rect;
    }

    public static Panel Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var panel = Group(parent, name, anchor, position, size).gameObject.AddComponent<Panel>();
        // A null colour means the translucent PanelColor; a default parameter cannot name it,
        // since it is not a compile-time constant.
        panel.color = color ?? PanelColor;
        return panel;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 22f, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = Group(parent, name, anchor, position, size).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = align;
        label.color = color ?? TextColor;
        return label;
    }

    public static Sprite Sprite(Transform parent, string name, string spriteName, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var sprite = Group(parent, name, anchor, position, size).gameObject.AddComponent<Sprite>();
        sprite.spriteName = spriteName;
        // White stands for no colour given, where the other helpers fall back to a HUD colour.
        sprite.color = color ?? Color.White;
        return sprite;
    }

    /// <summary>
    /// The bar starts full unless a value is passed, so one that fills up from nothing, such as a
    /// cooldown or progress bar, must pass 0.
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float value = 1f)
    {
        var slider = Group(parent, name, anchor, position, size).gameObject.AddComponent<Slider>();
        slider.fillColor = fill;
        slider.backgroundColor = new Color(0f, 0f, 0f, 0.55f);
        slider.value = value;
        return slider;
    }

    /// <summary>
    /// A round action button with an icon and an optional caption; the action runs on click. The caption hangs
    /// below the circle, or left of it for a button at the screen's right edge, so it never covers the circle.
    /// </summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float diameter,
        Action? onClick = null, string caption = "", bool captionLeft = false)
    {
        var rect = Group(parent, name, anchor, position, new Vector2(diameter, diameter));
        var back = rect.gameObject.AddComponent<Sprite>();
        back.spriteName = "circle";
        back.color = new Color(0.1f, 0.09f, 0.08f, 0.6f);
        back.raycastTarget = true;
        // The child names Icon and Caption are part of the contract: the dig button looks both up
        // by name to change them later. The icon takes 0.62 of the diameter, about 38 in a circle
        // of 62.
        Sprite(rect.transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f));
        // An empty caption makes no child at all, so looking up Caption on such a button finds
        // nothing.
        if (caption.Length > 0) Caption(rect.transform, caption, diameter, captionLeft);
        var button = rect.gameObject.AddComponent<Button>();
        // Without an action the button is still complete, and a handler can be added to Clicked
        // afterwards.
        if (onClick is not null) button.Clicked += onClick;
        return button;
    }

    private static void Caption(Transform button, string caption, float diameter, bool left)
    {
        const float Gap = 4f;
        // Wider than the circle by 60, so that short captions fit beside small buttons: 122 for a
        // diameter of 62.
        var size = new Vector2(diameter + 60f, 22f);
        // The label's near edge is pinned to the circle's edge, so it grows away from the circle.
        var (anchor, pivot, position, align) = left
            ? (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Gap, 0f), TextAlign.Right)
            : (new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, Gap), TextAlign.Center);
        var label = Label(button, "Caption", caption, anchor, position, size, 16f, align);
        // Group has set the pivot equal to the anchor, which would lay the label over the circle,
        // so it is replaced here. Below a button the label then covers 4 to 26 under the circle's
        // edge.
        label.rect.pivot = pivot;
    }

    /// <summary>A rectangular text button.</summary>
    public static Button TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, float fontSize = 20f)
    {
        var rect = Group(parent, name, anchor, position, size);
        var back = rect.gameObject.AddComponent<Sprite>();
        back.spriteName = "rounded";
        back.color = new Color(0.22f, 0.18f, 0.13f, 0.85f);
        back.raycastTarget = true;
        // The label is as large as the button and is made even for empty text, which is how cells
        // without a caption are built.
        Label(rect.transform, "Text", text, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize);
        var button = rect.gameObject.AddComponent<Button>();
        if (onClick is not null) button.Clicked += onClick;
        return button;
    }

    public static AlphaTween FadeTween(Widget widget, float from, float to, float duration) =>
        ValueTween<AlphaTween, Widget, float>(widget, from, to, duration);

    /// <summary>
    /// OutCubic starts fast and slows towards the end; callers can pass another ease.
    /// </summary>
    public static PositionTween SlideTween(UiRect rect, Vector2 from, Vector2 to, float duration, Ease ease = Ease.OutCubic)
    {
        var tween = ValueTween<PositionTween, UiRect, Vector2>(rect, from, to, duration);
        tween.ease = ease;
        return tween;
    }

    /// <summary>
    /// OutBack runs a little past the end value before it settles, which gives the pop. A looping
    /// caller passes PingPong to go back and forth between the two scales.
    /// </summary>
    public static ScaleTween PopTween(UiRect rect, float duration, Vector2 from, Vector2 to, UiTweenLoop loop = UiTweenLoop.Once)
    {
        var tween = ValueTween<ScaleTween, UiRect, Vector2>(rect, from, to, duration);
        tween.loop = loop;
        tween.ease = Ease.OutBack;
        return tween;
    }

    /// <summary>A tween on the target's object from one value of the target to another.</summary>
    private static TTween ValueTween<TTween, TTarget, TValue>(TTarget target, TValue from, TValue to, float duration)
        where TTween : UiValueTween<TTarget, TValue>, new()
        where TTarget : Component
        where TValue : struct
    {
        // Each call adds another component, so one object can carry a fade and a slide at once, as
        // the announcement label does. The tween type appears in no argument, so callers must name
        // all three type arguments.
        var tween = target.gameObject.AddComponent<TTween>();
        tween.target = target;
        tween.from = from;
        tween.to = to;
        tween.duration = duration;
        return tween;
    }
}
