/*
 * Checks how rects are placed: the canvas scale for a screen size, the box made by anchor, pivot
 * and offset, scaling under a parent, and the cells of a grid. Expected boxes are in canvas units,
 * with the origin at the top left and y growing downward. Boxes are read straight after a rect
 * changes, while the grid needs a frame to place its children.
 */
using System.Numerics;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the size is the screen
    /// divided by it. For 640 x 720 that is 0.5 and 1, so 0.5, which gives 1280 x 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(1920, 720, 1f, 1920f, 720f)] // wider screen: the canvas grows sideways
    [InlineData(640, 720, 0.5f, 1280f, 1440f)] // narrow screen: the canvas grows downward
    public void TheCanvasKeepsItsShortSideAtTheReferenceSizeAndFillsTheScreen(int w, int h, float scale, float width, float height)
    {
        var hud = new UiHost(w, h);

        Assert.Equal(scale, hud.Canvas.Scale, 4);
        Assert.Equal(new Vector2(width, height), hud.Canvas.Size);
    }

    /// <summary>
    /// The box starts at anchor x canvas + offset - pivot x size. In the third row x is 1280 - 10 -
    /// 100 = 1170 and y is 720 - 10 - 50 = 660.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, UiBox> Placements => new()
    {
        // anchor, pivot, offset -> canvas box of a 100x50 rect on the 1280x720 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new UiBox(590f, 335f, 100f, 50f) },
        { Vector2.Zero, Vector2.Zero, new(10f, 20f), new UiBox(10f, 20f, 100f, 50f) },
        { Vector2.One, Vector2.One, new(-10f, -10f), new UiBox(1170f, 660f, 100f, 50f) },
        { new(1f, 0f), new(1f, 0f), Vector2.Zero, new UiBox(1180f, 0f, 100f, 50f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ARectSitsWithItsPivotAtItsAnchorPlusItsOffset(Vector2 anchor, Vector2 pivot, Vector2 offset, UiBox expected)
    {
        var hud = new UiHost();
        var rect = UiRect.Create(hud.Root, "R");
        rect.SetAnchor(anchor);
        rect.pivot = pivot;
        rect.position = offset;
        rect.size = new Vector2(100f, 50f);

        Assert.Equal(expected, rect.CanvasRect);
    }

    [Fact]
    public void AStretchedRectFollowsItsParentAndChildrenScaleAboutTheParentsPivot()
    {
        var hud = new UiHost();
        var parent = UiHost.Box(hud.Root, "P", 100f, 100f, 200f, 100f);
        parent.pivot = new Vector2(0.5f, 0.5f);
        parent.position = new Vector2(200f, 150f); // centre at (200, 150): box 100..300 x 100..200
        var fill = UiRect.Create(parent.transform, "Fill");
        fill.StretchToParent();
        var corner = UiHost.Box(parent.transform, "Corner", 0f, 0f, 20f, 10f);

        Assert.Equal(new UiBox(100f, 100f, 200f, 100f), fill.CanvasRect);

        // Halved about the pivot at (200, 150), x from 100 to 300 becomes 150 to 250. The corner
        // child keeps to the parent's corner and shrinks to 10 x 5.
        parent.scale = new Vector2(0.5f, 0.5f);

        Assert.Equal(new UiBox(150f, 125f, 100f, 50f), fill.CanvasRect);
        Assert.Equal(new UiBox(150f, 125f, 10f, 5f), corner.CanvasRect);
    }

    [Fact]
    public void SettingTheCanvasPositionPutsThePivotThereUnderAScaledParent()
    {
        var hud = new UiHost();
        var parent = UiHost.Box(hud.Root, "P", 100f, 100f, 200f, 200f);
        parent.scale = new Vector2(2f, 2f);
        var child = UiRect.Create(parent.transform, "C");

        // The setter has to undo the parent's offset and its scale of 2 to find the local
        // position; reading the value back shows that both directions agree.
        child.CanvasPosition = new Vector2(500f, 400f);

        var c = child.CanvasPosition;
        Assert.Equal(500f, c.X, 3);
        Assert.Equal(400f, c.Y, 3);
    }

    [Fact]
    public void AGridPutsShownChildrenInRowsAndClosesUpOverHiddenOnes()
    {
        var hud = new UiHost();
        var gridRect = UiHost.Box(hud.Root, "Grid", 100f, 50f, 300f, 300f);
        var grid = UiHost.Add<Grid>(gridRect);
        grid.cellSize = new Vector2(60f, 40f);
        grid.maxPerLine = 2;
        var cells = new List<UiRect>();
        for (int i = 0; i < 4; i++)
        {
            var cell = UiRect.Create(gridRect.transform, "Cell" + i);
            cell.size = new Vector2(60f, 40f);
            cells.Add(cell);
        }

        // Hidden before the frame, so cell 2 takes the second place at 100 + 60 = 160. Two shown
        // cells fill the line, and cell 3 starts the next at 50 + 40 = 90.
        cells[1].gameObject.SetActive(false);
        hud.Frame();

        Assert.Equal(new UiBox(100f, 50f, 60f, 40f), cells[0].CanvasRect);
        Assert.Equal(new UiBox(160f, 50f, 60f, 40f), cells[2].CanvasRect);
        Assert.Equal(new UiBox(100f, 90f, 60f, 40f), cells[3].CanvasRect);
    }
}
