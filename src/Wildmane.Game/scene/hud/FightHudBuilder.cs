using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The fight's own widgets: numbers rising over the played animal, the target buttons shown while locked on, and the
/// battle-direction panel around the played animal.
/// </summary>
public static class FightHudBuilder
{
    private const float DirectionSize = 64f;
    private const float FlashTime = 0.12f;
    private const float PulseTime = 0.35f;
    private const float PulseScale = 1.35f;

    /// <summary>Where each direction sprite stands from the screen's middle: left, right and back (below the animal).</summary>
    private static readonly Vector2[] DirectionSpots = [new(-200f, -30f), new(200f, -30f), new(0f, 220f)];

    /// <summary>Each direction's arrow turn, from the chevrons pointing up.</summary>
    private static readonly float[] DirectionTurns = [-90f, 90f, 180f];

    public static void Build(Transform parent, SimManager manager, PlayerController player, HudButtons buttons)
    {
        // The camera keeps the played animal a little below the middle of the screen.
        var texts = Group(parent, "Played Animal Texts", Centre, new Vector2(0f, -40f), new Vector2(10f, 10f));
        player.floatingText = texts.gameObject.AddComponent<FloatingText>();
        // A burn, a shot, its blast and blows of a boss and of wild animals within the half second a number shows.
        player.floatingText.Prepare(PlayerController.HitTextsAtOnce);

        var targets = Group(parent, "Target Buttons", BottomRight, new Vector2(-300f, -230f), new Vector2(200f, 90f));
        buttons.NextTarget = TextButton(targets.transform, "Next Target", "Next target [T]", new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(190f, 38f), player.ToggleEnemy, 17f);
        buttons.Unlock = TextButton(targets.transform, "Unlock", "Let go [U]", new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(190f, 38f), player.ManualUnlockFromEnemy, 17f);
        player.toggleEnemyButton = targets.gameObject;
        targets.gameObject.SetActive(false);
        BuildBattlePanel(parent, manager);
    }

    private static void BuildBattlePanel(Transform parent, SimManager m)
    {
        var panel = Group(parent, "Battle Directions", Centre, Vector2.Zero, Vector2.Zero, Centre);
        m.battleSprites = new Sprite[SimManager.BattleDirectionCount];
        for (int i = 0; i < SimManager.BattleDirectionCount; i++)
        {
            var sprite = Sprite(panel.transform, "Direction " + i, "circle", Centre, DirectionSpots[i], new Vector2(DirectionSize, DirectionSize), m.battleSpriteBaseColor);
            sprite.rect.pivot = Centre;
            var arrow = Sprite(sprite.transform, "Arrow", "icon_up", Centre, Vector2.Zero, new Vector2(DirectionSize * 0.6f, DirectionSize * 0.6f));
            arrow.rect.pivot = Centre;
            arrow.rect.rotation = DirectionTurns[i];
            PopTween(sprite.rect, PulseTime, new Vector2(PulseScale, PulseScale), Vector2.One);
            var flash = sprite.gameObject.AddComponent<ColorTween>();
            flash.target = sprite;
            flash.from = m.battleSpriteBaseColor;
            flash.duration = FlashTime;
            m.battleSprites[i] = sprite;
        }

        m.battlePanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
