/*
 * Covers three widgets owned by the HUD manager: icons coloured from saved boss powers, bars
 * filled by holding their buttons, and one marker moved between buttons. Each test starts a world,
 * drives the widget through the manager or its button, and reads colours, slider values or the
 * marker's parent.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.Hud;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The HUD manager's own widgets: the boss power icons, the two hold bars and the highlight marker.</summary>
public sealed class HudWidgetsTests
{
    [Fact]
    public void TheBossPowerIconsLightUpFromTheSavedPowersOneAfterAnother()
    {
        var store = new MemoryPreferenceStore();
        // The first slot is 0 on a fresh device: boss powers 0 and 2 won.
        store.SetInt("0BossPowers0", 1);
        // The powers are saved before the world starts, because the icons take their state from
        // the store as the HUD comes up.
        store.SetInt("0BossPowers2", 1);
        var world = WorldHost.Started(store);
        var gui = GUIManager.instance!;
        // The icons light up in turn, so some time must pass before all their colours are final.
        world.RunSeconds(0.5f);

        Assert.Equal(GuiWidgetsBuilder.BossPowerCount, gui.bossPowerSprites.Count);
        Color[] colors = [.. gui.bossPowerSprites.Select(s => s.color)];
        Assert.Equal([Color.White, GuiWidgetsBuilder.LockedPowerColor, Color.White, GuiWidgetsBuilder.LockedPowerColor], colors);

        gui.ActivateBossPowerIcon(3);
        Assert.Equal(Color.White, gui.bossPowerSprites[3].color);
    }

    [Fact]
    public void TheHoldButtonsFillTheirOwnBars()
    {
        var world = WorldHost.Started();
        var gui = GUIManager.instance!;
        Assert.NotNull(gui.geyserSlider);
        Assert.NotNull(gui.fireSlider);
        // The button sits on the slider's parent, so the test presses the real control instead of
        // calling the hold methods.
        var fire = gui.fireSlider!.transform.Parent!.gameObject.GetComponent<Button>()!;
        fire.Press();
        world.RunSteps(30);
        fire.Release(click: true);
        // Thirty steps at a hundredth each give 0.3. The value is read right after the release,
        // before a further step can drain it, and the geyser's bar must not have moved.
        Assert.Equal(0.3f, gui.fireSlider.value, 3);
        Assert.Equal(0f, gui.geyserSlider!.value);
    }

    [Fact]
    public void TheHighlightMarkerSitsOnTheButtonItIsShownOn()
    {
        var world = WorldHost.Started();
        var gui = GUIManager.instance!;
        var button = world.Manager.drinkButton!.transform;
        gui.HighlightButton(true, button);
        // The marker is hung under the button itself, so it takes its place from its parent;
        // switching it off only has to hide it.
        Assert.Same(button, gui.buttonHighlightEffect!.Parent);
        Assert.True(gui.buttonHighlightEffect.gameObject.activeSelf);
        gui.HighlightButton(false, button);
        Assert.False(gui.buttonHighlightEffect.gameObject.activeSelf);
    }
}
