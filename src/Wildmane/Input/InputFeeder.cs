using Raylib_cs;
using Wildmane.Engine.Input;

namespace Wildmane.Input;

/// <summary>Reads the mouse and keyboard, and what a script does, each frame into the engine's touch and key state.</summary>
internal static class InputFeeder
{
    /// <summary>The keys the game reads, by the names it reads them by.</summary>
    private static readonly (string Name, KeyboardKey[] Keys)[] Keys =
    [
        ("W", [KeyboardKey.W]), ("A", [KeyboardKey.A]), ("S", [KeyboardKey.S]), ("D", [KeyboardKey.D]),
        ("Up", [KeyboardKey.Up]), ("Down", [KeyboardKey.Down]), ("Left", [KeyboardKey.Left]), ("Right", [KeyboardKey.Right]),
        ("Space", [KeyboardKey.Space]), ("Shift", [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        ("E", [KeyboardKey.E]), ("Q", [KeyboardKey.Q]), ("F", [KeyboardKey.F]), ("R", [KeyboardKey.R]),
        ("T", [KeyboardKey.T]), ("U", [KeyboardKey.U]), ("B", [KeyboardKey.B]),
        ("C", [KeyboardKey.C]), ("G", [KeyboardKey.G]), ("V", [KeyboardKey.V]),
        ("H", [KeyboardKey.H]), ("J", [KeyboardKey.J]), ("X", [KeyboardKey.X]), ("K", [KeyboardKey.K]),
        ("Z", [KeyboardKey.Z]), ("L", [KeyboardKey.L]), ("N", [KeyboardKey.N]),
        ("Tab", [KeyboardKey.Tab]), ("Escape", [KeyboardKey.Escape]), ("M", [KeyboardKey.M]),
        ("1", [KeyboardKey.One]), ("2", [KeyboardKey.Two]), ("3", [KeyboardKey.Three]),
        ("4", [KeyboardKey.Four]), ("5", [KeyboardKey.Five]), ("6", [KeyboardKey.Six]),
        ("7", [KeyboardKey.Seven]), ("8", [KeyboardKey.Eight]), ("9", [KeyboardKey.Nine]),
    ];

    /// <summary>Keys that type a control character, since the character queue holds printable ones only.</summary>
    private static readonly (KeyboardKey Key, char Typed)[] TypedKeys =
        [(KeyboardKey.Backspace, TouchInput.Backspace), (KeyboardKey.Enter, TouchInput.Enter), (KeyboardKey.Escape, TouchInput.Escape)];

    /// <summary>The names a script may hold.</summary>
    public static IEnumerable<string> KeyNames => Keys.Select(k => k.Name);

    /// <summary>A scripted key counts as pressed beside the keyboard; while a scripted stroke acts, it is the pointer.</summary>
    public static void Feed(TouchInput input, ScriptedFrame scripted)
    {
        // The mouse is the primary pointer and, while its button is held, touch 0.
        if (scripted.Pointer is { } at) input.SetPointer(at, scripted.PointerDown);
        else input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetScroll(Raylib.GetMouseWheelMove());
        foreach (var (name, keys) in Keys) input.SetKey(name, scripted.Keys.Contains(name) || AnyDown(keys));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < char.MaxValue) input.Type((char)c);
        }

        foreach (var (key, typed) in TypedKeys)
        {
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) input.Type(typed);
        }
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (Raylib.IsKeyDown(k)) return true;
        }

        return false;
    }
}
