using Wildmane.Engine.UI;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>Builds the whole HUD on a new canvas and hands its widgets to the managers that drive them.</summary>
public static class HudBuilder
{
    public static HudButtons Build(UiCanvas canvas, SimManager manager, GUIManager gui, PlayerController player)
    {
        var buttons = new HudButtons();
        FloatingPanelsBuilder.Build(canvas.transform, manager);
        MateHoverPanelBuilder.Build(canvas.transform, manager);
        WildTouchPanelBuilder.Build(canvas.transform, manager);
        InPlayHudBuilder.Build(canvas.transform, manager, gui, buttons);
        FightHudBuilder.Build(manager.toggleGUIObjects!.transform, manager, player, buttons);
        FlightHudBuilder.Build(manager.toggleGUIObjects.transform, player, buttons);
        CallsPanelBuilder.Build(manager.toggleGUIObjects.transform, manager, player);
        var (sleep, landInTree) = HerdActionButtonsBuilder.Build(manager.toggleGUIObjects.transform, manager);
        var outside = DenHudBuilder.Build(manager.toggleGUIObjects.transform, canvas.transform, manager);
        var (rage, track, nightVision) = TrackingHudBuilder.Build(outside, manager, player);
        MenuBuilder.Build(canvas.transform, manager, gui);
        MapPageBuilder.Build(canvas.transform, manager);
        MiniMapBuilder.Build(manager.toggleGUIObjects.transform, manager);
        var (geyser, fire) = GuiWidgetsBuilder.Build(manager.toggleGUIObjects.transform, canvas.transform, manager.attributesPanel!.transform, gui);
        player.geyserInteractButton = geyser.gameObject;
        player.fireInteractButton = fire.gameObject;
        var whinny = BondPanelBuilder.Build(canvas.transform, manager);
        var notes = SingingPanelBuilder.Build(canvas.transform, manager);
        var pounceTargets = PouncePanelBuilder.Build(canvas.transform, manager);
        var rideBite = RidingPanelBuilder.Build(canvas.transform, manager);
        SaveWarningBuilder.Build(canvas.transform);
        var collect = QuestPanelBuilder.Build(canvas.transform, manager);
        var build = BuildPanelBuilder.Build(canvas.transform, manager);

        var keys = canvas.gameObject.AddComponent<KeyboardShortcuts>();
        keys.Bind("E", buttons.Attack);
        keys.Bind("Q", buttons.Attack2);
        keys.Bind("Space", buttons.Jump);
        keys.Bind("R", buttons.Heal);
        keys.Bind("F", buttons.Interact);
        keys.Bind("F", buttons.Drink);
        keys.Bind("F", buttons.Eat);
        keys.Bind("F", geyser);
        keys.Bind("F", fire);
        keys.Bind("F", buttons.Dig);
        keys.Bind("F", buttons.Break);
        // The menu keys work with the menu open too, where the menu button is hidden.
        keys.Bind("Tab", manager.ToggleMenuByKey);
        keys.Bind("Escape", manager.ToggleMenuByKey);
        keys.Bind("T", buttons.NextTarget);
        keys.Bind("U", buttons.Unlock);
        // Flyers cannot jump, so Space takes off on the ground and climbs in the air.
        keys.Bind("Space", buttons.TakeFlight);
        keys.Bind("Space", buttons.FlyUp);
        keys.Bind("C", buttons.FlyDown);
        keys.Bind("G", buttons.Land);
        keys.Bind("V", buttons.View);
        keys.Bind("Z", sleep);
        keys.Bind("L", landInTree);
        keys.Bind("X", rage);
        keys.Bind("K", track);
        keys.Bind("N", nightVision);
        // The map hides the in-play controls, its own button among them, so its key runs whatever is shown.
        keys.Bind("M", manager.ShowMapPanel);
        keys.Bind("H", collect);
        keys.Bind("B", build);
        // The jump button is hidden with the HUD during the roar contest, so Space whinnies there.
        keys.Bind("Space", whinny);
        // The number keys tap the shown game's buttons: the singing notes or the pounce's targets, never both at once.
        for (int i = 0; i < notes.Length; i++) keys.Bind($"{i + 1}", notes[i]);
        for (int i = 0; i < pounceTargets.Length; i++) keys.Bind($"{i + 1}", pounceTargets[i]);
        // The ride hides the jump button with the in-play HUD, so Space bites there.
        keys.Bind("Space", rideBite);
        canvas.gameObject.AddComponent<QuestKey>();
        // Only the offering animals' buttons show, so the key answers the animal that offers itself.
        foreach (var panel in manager.allHUDElements) keys.Bind("F", panel.interactButton!.GetComponent<Button>()!);
        var run = canvas.gameObject.AddComponent<RunKey>();
        run.player = player;
        run.button = buttons.Run;
        return buttons;
    }
}
