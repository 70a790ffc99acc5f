/*
 * Exercises the appearance tab through the simulation manager of a started world, checking what
 * each change writes to the preference store and what it does to the preview images and the played
 * animal. Stored values are read back through the world's key helper, so the tests also pin which
 * pack ID or kind a value belongs to. The last tests cover the page itself: it opens, renames the
 * animal through the on-screen keyboard, and swaps the kind by a delayed rebuild. Starting a
 * second world on the same store stands for the next launch.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The appearance tab: each change goes to the played animal and its pack ID's keys; another kind can be chosen.</summary>
public sealed class CustomizationTests
{
    [Fact]
    public void TheTintIsKeptWithinItsRangeAndOpaqueWhileTheFeatherTintIsKeptAsPassed()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        // All three channels lie below the tint's lower bound, so each comes back as 0.1 and the
        // alpha of 0.3 becomes 1. The feather tint gets the same input and must come back
        // untouched, which shows that the two do not share a clamp.
        m.ApplyTint(0f, 0f, 0f, 0.3f);
        m.ApplyFeatherTint(0f, 0f, 0f, 0.3f);

        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 1f), world.Store.GetColor(world.Keys.OfMember(0, "WolfTint")));
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 1f), m.tintPreviewImage!.color);
        Assert.Equal(new Color(0f, 0f, 0f, 0.3f), world.Store.GetColor(world.Keys.OfMember(0, "FeatherTint")));
        Assert.Equal(new Color(0f, 0f, 0f, 0.3f), m.featherTintPreviewImage!.color);
    }

    /// <summary>
    /// Each row holds the slider, its raw value, the word of the size key and the size expected
    /// from it. Raw value and size differ in every row, so storing one under the other's key would
    /// fail.
    /// </summary>
    public static TheoryData<string, float, string, float> Sliders => new()
    {
        { "Tail", 0f, "TailSize", 0.70710677f },
        { "Tail", 2f, "TailSize", 1.5f },
        { "Height", 0f, "HeightSize", 1f },
        { "Ears", 2f, "EarSize", 1.4f },
        { "Head", 0f, "HeadSize", 0.8f },
        { "Paws", 0.5f, "PawSize", 1f },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void ASliderSavesItsSizeAndItsRawValue(string slider, float raw, string sizeWord, float size)
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        // The last arm takes any name not listed above it, so a new slider needs an arm of its own
        // or its row would drive the paws.
        Action<float> scale = slider switch
        {
            "Tail" => m.ScaleTail,
            "Height" => m.ScaleHeight,
            "Ears" => m.ScaleEars,
            "Head" => m.ScaleHead,
            _ => m.ScalePaws,
        };
        scale(raw);

        Assert.Equal(size, world.Store.GetFloat(world.Keys.OfMember(0, sizeWord)), 4);
        // The raw value has a key beside the size's: "TailSize" becomes "TailSlider".
        Assert.Equal(raw, world.Store.GetFloat(world.Keys.OfMember(0, sizeWord.Replace("Size", "Slider"))), 4);
    }

    [Fact]
    public void ColoursFeathersAndSexAreSavedUnderThePlayedPackId()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        // Colours open by level, so the level is raised before they are chosen; with too low a
        // level the setters would leave the stored colours as they were.
        m.curLevel = 25;
        m.SetColor(3);
        m.SetManeColor(4);
        m.TurnFeathersOn();
        m.SetFemale();

        Assert.Equal(3, world.Store.GetInt(world.Keys.OfMember(0, "WolfColor")));
        Assert.Equal(4, world.Store.GetInt(world.Keys.OfMember(0, "WolfManeColor")));
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfMember(0, "HasFeathers")));
        Assert.Equal(1, world.Store.GetInt(world.Keys.OfMember(0, "WolfGender")));
        Assert.Equal(1, m.Player.genderIndex);
        Assert.Equal(m.animalColorStuff[0].Coat(3)!.color, m.Player.Body!.coat.color);
        // The sprite name joins the kind, the age index and the coat colour, so picking coat 3
        // must also redraw the preview.
        Assert.Equal($"cat0_{m.Player.curAgeIndex}_3", m.customize_PlayerSprite!.spriteName);
    }

    [Fact]
    public void OpeningThePageOrbitsTheCameraAndEndsTheNewNameAtEachStart()
    {
        // Both starts share this store, so the second world knows only what the first one saved.
        var store = new MemoryPreferenceStore();
        var world = WorldHost.Started(store);
        var m = world.Manager;
        m.ShowWolfpackPanel();
        Assert.True(m.customizationPanel!.activeSelf);
        Assert.True(m.playerCameraScript!.isOrbiting);
        Assert.False(m.singleJoystick!.activeSelf);
        // Opening the page is enough to set this flag for the kind; no colour or name has to be
        // changed.
        Assert.Equal(1, store.GetInt(world.Keys.OfKind("CustomizedWolf")));
        string name = m.animalNames[0];

        // The next start keeps the name instead of drawing a new one.
        var again = WorldHost.Started(store).Manager;
        Assert.Equal(name, again.animalNames[0]);
    }

    [Fact]
    public void TheNameKeyboardOpensWithTheNameAndNamesThePlayedAnimalOnEnter()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        m.EditPlayerName();
        Assert.True(m.keyboardPanel!.activeSelf);
        Assert.Equal(m.animalNames[0], m.keyboardNameDisplay!.text);

        var keyboard = m.keyboardPanel.GetComponent<NameKeyboard>()!;
        keyboard.PressedClear();
        // The mixed case is deliberate: the keyboard sets the case by position, so "d", "U", "s",
        // "k" gives "Dusk". Without the clear before it, the letters would be added to the present
        // name.
        foreach (string letter in new[] { "d", "U", "s", "k" }) keyboard.AddToName(letter);
        keyboard.PressedKeyboardEnter();
        Assert.Equal("Dusk", m.animalNames[0]);
        Assert.False(m.keyboardPanel.activeSelf);
    }

    [Fact]
    public void APreviewedKindIsSelectedByARebuildTwoSecondsLater()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        m.ShowWolfpackPanel();
        m.PreviewAnimal(3);
        Assert.NotNull(m.curPreviewAnimal);
        Assert.Equal("Bear", m.previewAnimalLabel!.text);
        // Previewing a kind other than the played one raises the lock overlay; the played kind
        // stays 0 until the selection is carried out.
        Assert.True(m.customizeLockOverlay!.activeSelf);

        m.SelectPreviewAnimal();
        // The two waits bracket the delay: at 1.5 seconds the old kind is still played, and at 2.5
        // seconds the rebuild is over. The manager, the player and the slot's saved index must
        // then agree, and the page must be open again.
        world.RunSeconds(1.5f);
        Assert.Equal(0, m.curAnimalIndex);
        world.RunSeconds(1f);
        Assert.Equal(3, m.curAnimalIndex);
        Assert.Equal(3, m.Player.curAnimalIndex);
        Assert.Equal(3, world.Store.GetInt(world.Keys.OfSlot("AnimalIndex")));
        Assert.True(m.customizationPanel!.activeSelf);
    }

    [Fact]
    public void SelectingTheKindPlayedDoesNothing()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        m.PreviewAnimal(0);
        Assert.False(m.customizeLockOverlay!.activeSelf);
        m.SelectPreviewAnimal();
        // The wait outlasts the two-second delay of a real selection, so a rebuild started here
        // would have happened before the assertions.
        world.RunSeconds(2.5f);
        Assert.Equal(0, m.curAnimalIndex);
        Assert.True(m.allGUIObjects!.activeSelf);
    }
}
