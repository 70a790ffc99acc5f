using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The revival dial of each mate slot: a dark disc with a draining red fill, a clock hand and the time left.
/// Hidden until its mate falls; it then covers the mate's portrait in the travel-herd row, or sits in the row below.
/// </summary>
public static class RevivalDialsBuilder
{
    private const float DialSize = 56f;

    public static void Build(Transform parent, SimManager m)
    {
        for (int slot = 0; slot < SimManager.MateSlotCount; slot++) m.mateDeathTimers[slot] = BuildDial(parent, slot);
    }

    private static MateDeathTimer BuildDial(Transform parent, int slot)
    {
        var home = new Vector2(14f + (slot * 66f), 304f);
        var dial = Group(parent, $"Revival Dial {slot}", TopLeft, home, new Vector2(DialSize, DialSize));
        var size = new Vector2(DialSize, DialSize);
        Sprite(dial.transform, "Disc", "circle", Centre, Vector2.Zero, size, new Color(0f, 0f, 0f, 0.7f));
        var fill = Sprite(dial.transform, "Fill", "circle", Centre, Vector2.Zero, size, new Color(0.85f, 0.2f, 0.2f, 0.75f));
        fill.fillMethod = FillMethod.Radial;
        var hand = Group(dial.transform, "Hand", Centre, Vector2.Zero, new Vector2(3f, DialSize * 0.45f), new Vector2(0.5f, 1f));
        hand.gameObject.AddComponent<Panel>().color = Color.White;
        var label = Label(dial.transform, "Time", "", Centre, new Vector2(0f, 10f), new Vector2(DialSize, 22f), 18f);

        var timer = dial.gameObject.AddComponent<MateDeathTimer>();
        timer.mateIndex = slot;
        timer.homePosition = home;
        timer.panelOffset = new Vector2(2f, 2f);
        timer.timerSprite = fill;
        timer.timerHand = hand;
        timer.timerLabel = label;
        dial.gameObject.SetActive(false);
        return timer;
    }
}
