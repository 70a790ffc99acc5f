using System.Numerics;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The flight buttons beside the jump button, which flyers have no use for (take-flight in its place on the
/// ground; up, down and land in the air, up and down for a diver), and the view button beside the menu button.
/// </summary>
public static class FlightHudBuilder
{

    public static void Build(Transform parent, PlayerController player, HudButtons buttons)
    {
        buttons.TakeFlight = IconButton(parent, "Take Flight", "icon_fly", BottomRight, new Vector2(-60f, -190f), 76f, caption: "Fly [Space]");
        buttons.FlyUp = IconButton(parent, "Fly Up", "icon_up", BottomRight, new Vector2(-60f, -300f), 66f, caption: "Up [Space]");
        buttons.FlyDown = IconButton(parent, "Fly Down", "icon_down", BottomRight, new Vector2(-60f, -190f), 66f, caption: "Down [C]");
        buttons.Land = IconButton(parent, "Land", "icon_land", BottomRight, new Vector2(-160f, -244f), 56f, player.LandOnGround, "Land [G]");
        buttons.TakeFlight.Pressed += player.TakeFlight;
        buttons.FlyUp.Pressed += player.StartFlyUp;
        buttons.FlyUp.Released += player.StopFlyUp;
        buttons.FlyDown.Pressed += player.StartFlyDown;
        buttons.FlyDown.Released += player.StopFlyDown;

        player.takeFlightButton = buttons.TakeFlight.gameObject;
        player.flyUpButton = buttons.FlyUp.gameObject;
        player.flyDownButton = buttons.FlyDown.gameObject;
        player.landButton = buttons.Land.gameObject;
        foreach (var button in (GameObject[])[player.takeFlightButton, player.flyUpButton, player.flyDownButton, player.landButton]) button.SetActive(false);

        buttons.View = IconButton(parent, "View", "icon_view", TopRight, new Vector2(-12f, 126f), 54f, player.NextCameraMode, "View [V]", captionLeft: true);
    }
}
