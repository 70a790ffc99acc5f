using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The build panel that hangs over a den's buildable object: its name, one cell per material it needs (icon and
/// amount, the amount dimmed where the herd is short, the cell flashing red when a build fails for it) and the build
/// button.
/// </summary>
public static class BuildPanelBuilder
{
    private const float Width = 260f;
    private const float CellWidth = 60f;
    private const float RowHeight = 40f;
    private const float FlashSeconds = 0.6f;

    private static readonly string[] MaterialNames = ["Fur", "Feathers", "Wood", "Stone"];
    private static readonly Color RowColor = new(0.16f, 0.13f, 0.1f, 0.8f);
    private static readonly Color FlashColor = new(0.9f, 0.2f, 0.15f, 0.95f);

    /// <summary>Builds the hidden panel; returns its build button.</summary>
    public static Button Build(Transform canvas, SimManager m)
    {
        float height = 40f + RowHeight + 56f;
        var panel = Panel(canvas, "Build Panel", TopLeft, Vector2.Zero, new Vector2(Width, height));
        panel.rect.pivot = new Vector2(0.5f, 1f);
        m.buildNameLabel = Label(panel.transform, "Name", "", TopCentre, new Vector2(0f, 6f), new Vector2(Width, 28f), 20f, color: AccentColor);

        var rows = Group(panel.transform, "Materials", TopLeft, new Vector2(10f, 38f), new Vector2(Width - 20f, RowHeight));
        var grid = rows.gameObject.AddComponent<Grid>();
        grid.cellSize = new Vector2(CellWidth, RowHeight);
        m.buildMaterialGrid = grid;
        for (int i = 0; i < MaterialNames.Length; i++) BuildRow(rows.transform, m, i);

        var button = TextButton(panel.transform, "Build", "Build [B]", BottomCentre, new Vector2(0f, -8f), new Vector2(Width - 40f, 40f), m.AttemptBuildObject);
        button.rect.pivot = new Vector2(0.5f, 1f);
        // Only the face takes the usable colour: the caption stays readable on it.
        m.buildButtonSprite = button.gameObject.AddComponent<ButtonStatus>();
        m.buildButtonSprite.buttonSprites.Add(button.GetComponent<Sprite>()!);
        m.buildActionPanel = panel.gameObject.AddComponent<FollowTarget>();
        panel.gameObject.SetActive(false);
        return button;
    }

    private static void BuildRow(Transform rows, SimManager m, int material)
    {
        var row = Sprite(rows, MaterialNames[material], "rounded", TopLeft, Vector2.Zero, new Vector2(CellWidth - 4f, RowHeight - 4f), RowColor);
        Sprite(row.transform, "Icon", "material" + material, TopLeft, new Vector2(2f, 3f), new Vector2(30f, 30f));
        m.buildMaterialLabels[material] = Label(row.transform, "Amount", "0", TopRight, new Vector2(-4f, 2f), new Vector2(24f, 32f), 20f, TextAlign.Right);
        var flash = row.gameObject.AddComponent<ColorTween>();
        flash.target = row;
        flash.from = FlashColor;
        flash.to = RowColor;
        flash.duration = FlashSeconds;
        m.buildMaterialSprites[material] = flash;
        m.buildMaterialPanels[material] = row.gameObject;
    }
}
