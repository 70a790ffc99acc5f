using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// One herd row per mate slot for its egg or pregnancy: the countdown panel (bar and "m:ss") and the hatch
/// button; and the full-screen blinking eyes of a birth.
/// </summary>
public static class EggPanelsBuilder
{
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 RowSize = new(200f, 30f);
    private static readonly Color ShellColor = new(0.93f, 0.89f, 0.78f);

    // Rows sit down the right edge, clear of the stick's touch area at the lower left.
    private const float FirstRowY = 120f;
    private const float RowStep = 34f;
    private const float BlinkSeconds = 0.7f;

    public static void Build(Transform controls, Transform canvas, SimManager m)
    {
        for (int r = 0; r < SimManager.MateSlotCount; r++) BuildRow(controls, m, r);
        BuildBlinkingEyes(canvas, m);
    }

    private static void BuildRow(Transform parent, SimManager m, int row)
    {
        float y = FirstRowY + row * RowStep;
        var panel = Panel(parent, $"Egg Panel {row}", TopRight, new Vector2(-12f, y), RowSize);
        Sprite(panel.transform, "Egg", "circle", LeftMiddle, new Vector2(8f, 0f), new Vector2(16f, 21f), ShellColor);
        var slider = Slider(panel.transform, "Time Bar", LeftMiddle, new Vector2(32f, 0f), new Vector2(104f, 10f), ShellColor, 1f);
        var label = Label(panel.transform, "Time Left", "15:00", LeftMiddle, new Vector2(140f, 0f), new Vector2(54f, 24f), 17f, TextAlign.Right);
        panel.gameObject.SetActive(false);
        m.mateEggPanels[row] = panel.gameObject;

        // The natural slot of mate slot r is r + 1.
        int naturalSlot = row + 1;
        var hatch = TextButton(parent, $"Hatch Button {row}", "Hatch", TopRight, new Vector2(-218f, y), new Vector2(78f, 30f),
            () => m.HatchEgg(naturalSlot), 17f);
        hatch.gameObject.SetActive(false);
        m.mateHatchButtons[row] = hatch.gameObject;

        // The countdown lives outside the HUD, so it keeps counting while the HUD is hidden.
        var timer = new GameObject(m.scene, $"Egg Timer {row}", m.transform).AddComponent<EggTimer>();
        timer.timerSlider = slider;
        timer.timerLabel = label;
        m.eggTimerScripts[row] = timer;
    }

    /// <summary>Two eyelids closing and opening over the whole screen, while the panel shows.</summary>
    private static void BuildBlinkingEyes(Transform canvas, SimManager m)
    {
        var eyes = Stretched(canvas, "Blinking Eyes");
        Eyelid(eyes.transform, "Upper Lid", TopCentre, -1f);
        Eyelid(eyes.transform, "Lower Lid", BottomCentre, 1f);
        eyes.gameObject.SetActive(false);
        m.blinkingEyesPanel = eyes.gameObject;
    }

    /// <summary>A black half-screen that slides from beyond its edge to the middle and back, without end.</summary>
    private static void Eyelid(Transform parent, string name, Vector2 edge, float outward)
    {
        // Twice as wide as the reference canvas, so a wider window is covered too.
        var size = UiCanvas.ReferenceSize * new Vector2(2f, 0.5f);
        var lid = Panel(parent, name, edge, Vector2.Zero, size, Color.Black);
        var open = new Vector2(0f, outward * size.Y);
        var blink = SlideTween(lid.rect, open, Vector2.Zero, BlinkSeconds, Engine.Tweening.Ease.InOutSine);
        blink.loop = UiTweenLoop.PingPong;
        lid.rect.position = open;
        blink.PlayForward();
    }
}
