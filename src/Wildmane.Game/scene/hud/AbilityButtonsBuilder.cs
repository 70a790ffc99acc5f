using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The skill trees' ability buttons in play, three per tree, in a grid left of the screen's middle that closes up
/// around the hidden ones. Each shows from its tree level (the skill redraw decides) and starts its ability on the
/// played animal, whose overlay on the button holds the cooldown.
/// </summary>
public static class AbilityButtonsBuilder
{
    private static readonly Vector2 CellSize = new(100f, 84f);
    private const int PerLine = 5;
    private const float Diameter = 52f;

    public static void Build(Transform controls, SimManager m, PlayerController player)
    {
        var grid = Group(controls, "Skill Grid", TopLeft, new Vector2(12f, 306f), new Vector2(CellSize.X * PerLine, CellSize.Y * 2f))
            .gameObject.AddComponent<Grid>();
        grid.cellSize = CellSize;
        grid.maxPerLine = PerLine;
        grid.arrangement = GridArrangement.Rows;
        m.skillGrid = grid;

        for (int t = 0; t < SkillTable.Trees.Count; t++)
        {
            var buttons = new GameObject[SimManager.AbilityButtonLevels.Length];
            var overlays = player.AbilityOverlays(t + 1);
            for (int k = 0; k < buttons.Length; k++)
            {
                var upgrade = SkillTable.Trees[t][SimManager.AbilityButtonLevels[k] - 1];
                var button = IconButton(grid.transform, $"Ability {t + 1}-{k + 1}", upgrade.skillIcon, TopLeft, Vector2.Zero, Diameter, caption: upgrade.skillName);
                // In the cell it takes with all shown, until the grid closes up the shown ones.
                int cell = t * buttons.Length + k;
                button.rect.pivot = new Vector2(0.5f, 0f);
                button.rect.position = (new Vector2(cell % PerLine, cell / PerLine) + button.rect.pivot) * CellSize;
                overlays[k] = InPlayHudBuilder.Cooldown(button);
                int tree = t + 1, number = k + 1;
                button.Clicked += () => player.UseAbility(tree, number);
                buttons[k] = button.gameObject;
                button.gameObject.SetActive(false);
            }

            m.skillButtons[t] = buttons;
        }
    }
}
