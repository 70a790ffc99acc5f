using Wildmane.Engine.UI;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>Builds the whole HUD on a new canvas and hands its widgets to the managers that drive them.</summary>
public static class HudBuilder
{
    public static HudButtons Build(UiCanvas canvas, SimManager manager, GUIManager gui, PlayerController player)
    {
        var buttons = new HudButtons();
        FloatingPanelsBuilder.Build(canvas.transform, manager);
        InPlayHudBuilder.Build(canvas.transform, manager, gui, buttons);
        FightHudBuilder.Build(manager.toggleGUIObjects!.transform, player, buttons);
        MenuBuilder.Build(canvas.transform, manager, gui);
        BondPanelBuilder.Build(canvas.transform, manager);

        var keys = canvas.gameObject.AddComponent<KeyboardShortcuts>();
        keys.Bind("E", buttons.Attack);
        keys.Bind("Q", buttons.Attack2);
        keys.Bind("Space", buttons.Jump);
        keys.Bind("R", buttons.Heal);
        keys.Bind("F", buttons.Interact);
        keys.Bind("F", buttons.Drink);
        keys.Bind("F", buttons.Eat);
        keys.Bind("Tab", buttons.Menu);
        keys.Bind("T", buttons.NextTarget);
        keys.Bind("U", buttons.Unlock);
        // Only the offering animals' buttons show, so the key answers the animal that offers itself.
        foreach (var panel in manager.allHUDElements) keys.Bind("F", panel.interactButton!.GetComponent<Button>()!);
        var run = canvas.gameObject.AddComponent<RunKey>();
        run.player = player;
        run.button = buttons.Run;
        return buttons;
    }
}
