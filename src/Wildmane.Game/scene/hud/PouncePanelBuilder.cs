using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The pounce's HUD: the running completion at the top and five numbered tap targets that stand over the prey's
/// pounce spots, each with a ring closing in on its target ring. It sits on the canvas itself, over the in-play HUD.
/// </summary>
public static class PouncePanelBuilder
{
    private const float TargetSize = 84f;
    private const float RingSize = 64f;

    /// <summary>The closing ring starts this many times the target ring's size and ends at half of it.</summary>
    private const float CloseRingStart = 2.5f;

    private const float CloseRingEnd = 0.5f;

    /// <summary>How long the ring takes to close: it meets the target ring (best score) about 1.1 s in, for some 0.15 s.</summary>
    private const float CloseRingTime = 1.5f;

    private static readonly Color RingColor = new(0.98f, 0.35f, 0.25f);

    /// <summary>Builds the hidden panel and gives back the five target buttons, first target first.</summary>
    public static Button[] Build(Transform canvas, SimManager m)
    {
        var panel = Stretched(canvas, "Pounce");
        var head = Panel(panel.transform, "Completion", TopCentre, new Vector2(0f, 70f), new Vector2(480f, 74f));
        Label(head.transform, "Title", "Pounce! Tap each target as its ring closes [1-5]", TopCentre, new Vector2(0f, 8f), new Vector2(460f, 26f), 19f, color: AccentColor);
        m.pounceDamageSlider = Slider(head.transform, "Damage", TopCentre, new Vector2(0f, 44f), new Vector2(420f, 16f), RingColor, 0f);

        Action[] taps = [m.HitPounceTarget1, m.HitPounceTarget2, m.HitPounceTarget3, m.HitPounceTarget4, m.HitPounceTarget5];
        var buttons = new Button[taps.Length];
        for (int i = 0; i < taps.Length; i++)
        {
            var (follow, button) = Target(panel.transform, i, taps[i]);
            m.pounceTargets[i] = follow;
            buttons[i] = button;
        }

        m.pouncePanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return buttons;
    }

    /// <summary>A hidden, numbered target over a followed point, its rings and its ring-ratio bar below.</summary>
    private static (FollowTarget Follow, Button Button) Target(Transform parent, int index, Action tap)
    {
        var root = Group(parent, $"Pounce Target {index + 1}", Vector2.Zero, Vector2.Zero, new Vector2(TargetSize, TargetSize), Centre);
        var follow = root.gameObject.AddComponent<FollowTarget>();
        var back = root.gameObject.AddComponent<Sprite>();
        back.spriteName = "circle";
        back.color = new Color(0.1f, 0.09f, 0.08f, 0.45f);
        back.raycastTarget = true;
        var button = root.gameObject.AddComponent<Button>();
        button.Clicked += tap;

        var rings = root.gameObject.AddComponent<PounceSliderController>();
        rings.targetRing = Sprite(root.transform, "Target Ring", "ring", Centre, Vector2.Zero, new Vector2(RingSize, RingSize), AccentColor).rect;
        rings.closeRing = Sprite(root.transform, "Closing Ring", "ring", Centre, Vector2.Zero, new Vector2(RingSize, RingSize), RingColor).rect;
        var closing = PopTween(rings.closeRing, CloseRingTime, new Vector2(CloseRingStart, CloseRingStart), new Vector2(CloseRingEnd, CloseRingEnd));
        closing.ease = Ease.Linear;
        rings.closeRingScaleTween = closing;
        rings.myScaleTween = PopTween(root, 0.2f, new Vector2(0.4f, 0.4f), Vector2.One);
        Label(root.transform, "Number", $"{index + 1}", Centre, Vector2.Zero, new Vector2(RingSize, RingSize), 26f);
        rings.mySlider = Slider(root.transform, "Ring Ratio", BottomCentre, new Vector2(0f, 14f), new Vector2(TargetSize, 8f), AccentColor, 0f);
        root.gameObject.SetActive(false);
        return (follow, button);
    }
}
