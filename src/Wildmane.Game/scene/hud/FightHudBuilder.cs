using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The fight's own widgets: numbers rising over the played animal, and the target buttons shown while locked on.</summary>
public static class FightHudBuilder
{

    public static void Build(Transform parent, PlayerController player, HudButtons buttons)
    {
        // The camera keeps the played animal a little below the middle of the screen.
        var texts = Group(parent, "Played Animal Texts", Centre, new Vector2(0f, -40f), new Vector2(10f, 10f));
        player.floatingText = texts.gameObject.AddComponent<FloatingText>();

        var targets = Group(parent, "Target Buttons", BottomRight, new Vector2(-300f, -230f), new Vector2(200f, 90f));
        buttons.NextTarget = TextButton(targets.transform, "Next Target", "Next target [T]", new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(190f, 38f), player.ToggleEnemy, 17f);
        buttons.Unlock = TextButton(targets.transform, "Unlock", "Let go [U]", new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(190f, 38f), player.ManualUnlockFromEnemy, 17f);
        player.toggleEnemyButton = targets.gameObject;
        targets.gameObject.SetActive(false);
    }
}
