using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The herd-wide buttons: sleep beside the clock, whose overlay holds its cooldown, and land-in-tree by the flight
/// buttons, shown while a flyer is in reach of a landable tree.
/// </summary>
public static class HerdActionButtonsBuilder
{
    public static (Button Sleep, Button LandInTree) Build(Transform controls, SimManager m)
    {
        var sleep = IconButton(controls, "Sleep", "icon_sleep", TopRight, new Vector2(-244f, 6f), 46f, m.PackSleep, "Sleep [Z]", captionLeft: true);
        m.familySleepCooldownSprite = InPlayHudBuilder.Cooldown(sleep);

        var landInTree = IconButton(controls, "Land In Tree", "icon_tree", BottomRight, new Vector2(-160f, -330f), 56f, m.LandInTreeButton, "Land in Tree [L]");
        m.landInTreeButton = landInTree.gameObject;
        m.landInTreeButton.SetActive(false);
        return (sleep, landInTree);
    }
}
