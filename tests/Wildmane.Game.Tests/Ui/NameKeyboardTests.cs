/*
 * Types names through the on-screen keyboard and through physical input, and checks the display,
 * the saved draft and the animal's final name. Opened gives each test an open keyboard with an
 * empty name. The draft is saved at each change, but the animal takes it only on enter; leaving by
 * exit keeps the old name.
 */
using System.Numerics;
using Wildmane.Engine.Input;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The name keyboard: its letters, its limit, the typed name saved at each change, and the physical keyboard.</summary>
public sealed class NameKeyboardTests
{
    private static NameKeyboard Opened(WorldHost world)
    {
        var m = world.Manager;
        m.ShowWolfpackPanel();
        m.EditPlayerName();
        var keyboard = m.keyboardPanel!.GetComponent<NameKeyboard>()!;
        keyboard.PressedClear();
        return keyboard;
    }

    /// <summary>
    /// Case goes by position, not by letter: after a leading space the "A" turns small. The third
    /// row types twelve letters, and the twelfth is dropped.
    /// </summary>
    public static TheoryData<string, string> Typings => new()
    {
        { "BELLA", "Bella" },
        { " A", " a" },
        { "ABCDEFGHIJKL", "Abcdefghijk" },
    };

    [Theory]
    [MemberData(nameof(Typings))]
    public void KeysMakeANameWithACapitalFirstAndAtMostElevenLetters(string keys, string name)
    {
        var world = WorldHost.Started();
        var keyboard = Opened(world);
        foreach (char key in keys) keyboard.AddToName(key.ToString());

        Assert.Equal(name, keyboard.curAnimalName);
        Assert.Equal(name, world.Manager.keyboardNameDisplay!.text);
        Assert.Equal(name, world.Store.GetString("animalname"));
    }

    [Fact]
    public void EveryChangeIsSavedAndExitDiscardsTheName()
    {
        var world = WorldHost.Started();
        string before = world.Manager.animalNames[0];
        var keyboard = Opened(world);
        // Clearing counts as a change too and is saved at once.
        Assert.Equal("", world.Store.GetString("animalname"));
        keyboard.AddToName("R");
        keyboard.AddToName("U");
        keyboard.PressedBackspace();
        Assert.Equal("R", world.Store.GetString("animalname"));
        keyboard.ExitKeyboard();

        // The draft was already in the store, but the animal's name comes through unchanged
        // because exit does not apply it.
        Assert.Equal(before, world.Manager.animalNames[0]);
        Assert.False(world.Manager.keyboardPanel!.activeSelf);
    }

    [Fact]
    public void ThePhysicalKeyboardTypesTheNameAndItsKeysReachNothingElse()
    {
        var world = WorldHost.Started();
        world.RunSeconds(0.5f);
        var input = world.Host.Input;
        Opened(world);

        foreach (char c in "wa d")
        {
            input.Type(c);
            // W and Space are held down while the keyboard is open. They must read as up and leave
            // the animal still, although the typed character reaches the name in the same step.
            input.SetKey("W", true);
            input.SetKey("Space", true);
            world.RunSteps(1);
            Assert.False(input.GetKey("W") || input.GetKey("Space"));
            Assert.Equal(Vector2.Zero, world.Manager.Player.moveInput);
        }

        Assert.Equal("Wa d", world.Manager.keyboardNameDisplay!.text);
        // Enter arrives as a typed character like the letters and confirms the name.
        input.Type(TouchInput.Enter);
        world.RunSteps(1);
        Assert.Equal("Wa d", world.Manager.animalNames[0]);
        Assert.False(world.Manager.keyboardPanel!.activeSelf);
        // The keys were never released, so they read as down again once the keyboard closes: input
        // is held back while typing, not cleared.
        Assert.True(input.GetKey("W") && input.GetKey("Space"));
    }
}
