/*
 * Builds the on-screen keyboard once, hidden, and wires its keys to a NameKeyboard component on
 * the same panel. Letters and the space key go through AddToName, while the other controls call
 * the component's own methods. The panel and the name label are handed both to that component and
 * to SimManager, so the two share the same objects.
 */
using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The name keyboard over the appearance tab: the name being typed, the letter keys, space, back, enter and exit.</summary>
public static class NameKeyboardBuilder
{
    private const int KeysPerRow = 9;
    private static readonly Vector2 KeySize = new(52f, 44f);
    private const float KeyStep = 58f;

    public static void Build(Transform page, SimManager m)
    {
        // Nine steps of 58 plus 22 give 544: the last key ends at 14 + 8 * 58 + 52 = 530, which
        // leaves 14 on the right as on the left.
        var size = new Vector2(KeysPerRow * KeyStep + 22f, 330f);
        var panel = Panel(page, "Name Keyboard", TopCentre, new Vector2(0f, 80f), size, PanelColor with { a = 0.97f });
        panel.raycastTarget = true;
        var t = panel.transform;
        var keyboard = panel.gameObject.AddComponent<NameKeyboard>();
        var display = Label(t, "Name", "", TopCentre, new Vector2(0f, 12f), new Vector2(size.X - 20f, 40f), 30f, TextAlign.Center, AccentColor);
        keyboard.curNameDisplay = display;
        keyboard.keyboardPanel = panel.gameObject;
        m.keyboardPanel = panel.gameObject;
        m.keyboardNameDisplay = display;

        for (int i = 0; i < 26; i++)
        {
            // Declared inside the loop so that each key's lambda captures its own letter;
            // capturing i instead would leave all keys with its final value, 26.
            string letter = ((char)('A' + i)).ToString();
            var at = new Vector2(14f + i % KeysPerRow * KeyStep, 64f + i / KeysPerRow * (KeySize.Y + 8f));
            TextButton(t, "Key " + letter, letter, TopLeft, at, KeySize, () => keyboard.AddToName(letter), 22f);
        }

        (string Caption, Action Act)[] controls =
        [
            ("Space", () => keyboard.AddToName(" ")), ("Back", keyboard.PressedBackspace), ("Clear", keyboard.PressedClear),
            ("Enter", keyboard.PressedKeyboardEnter), ("Exit", keyboard.ExitKeyboard),
        ];
        for (int i = 0; i < controls.Length; i++)
        {
            TextButton(t, controls[i].Caption, controls[i].Caption, TopLeft, new Vector2(14f + i * 104f, 230f), new Vector2(96f, 44f), controls[i].Act, 18f);
        }

        panel.gameObject.SetActive(false);
    }
}
