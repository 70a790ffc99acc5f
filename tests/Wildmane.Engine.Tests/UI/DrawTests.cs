/*
 * Builds small widget trees on a UiHost and checks the list of draw commands that comes out: its
 * order, boxes, colours, clips and text. Nothing is painted; a command only says what a drawer
 * should show. Most tests set up rects, add widgets to them and call Draw, often again after a
 * change, to see that the list follows the widgets' present state. Two tests measure allocated
 * bytes instead, and they do the work once beforehand so that buffers already have their size.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

/// <summary>
/// xUnit does not run the tests of one collection at the same time as each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class DrawTests
{
    private readonly UiHost hud = new();

    /// <summary>
    /// Returns the panel so that a caller can go on to set its alpha or clipping.
    /// </summary>
    private static Panel PanelOn(UiRect rect, Color background)
    {
        var panel = UiHost.Add<Panel>(rect);
        panel.color = background;
        return panel;
    }

    private static Sprite SpriteOn(UiRect rect, string name)
    {
        var sprite = UiHost.Add<Sprite>(rect);
        sprite.spriteName = name;
        return sprite;
    }

    /// <summary>
    /// The walk goes depth first: a panel, then its children with all that is below them, then the
    /// next sibling. So the icon inside the inner panel comes before the caption, and "After" comes
    /// last.
    /// </summary>
    [Fact]
    public void NestedPanelsDrawInPaintersOrderParentsFirstThenChildrenInOrder()
    {
        var outer = UiHost.Box(hud.Root, "Outer", 0f, 0f, 400f, 400f);
        PanelOn(outer, Color.Red);
        var inner = UiHost.Box(outer.transform, "Inner", 10f, 10f, 200f, 200f);
        PanelOn(inner, Color.Green);
        SpriteOn(UiHost.Box(inner.transform, "Icon", 5f, 5f, 50f, 50f), "heart");
        var caption = UiHost.Add<Label>(UiHost.Box(outer.transform, "Caption", 0f, 300f, 400f, 50f));
        caption.text = "Hi";
        SpriteOn(UiHost.Box(hud.Root, "After", 500f, 0f, 50f, 50f), "star");

        var commands = hud.Draw();

        // A command is named by its sprite, else its text, else its colour, where anything but red
        // reads as Green.
        Assert.Equal(
            ["Rect Red", "Rect Green", "Sprite heart", "Text Hi", "Sprite star"],
            commands.Select(c => c.Kind + " " + (c.SpriteName ?? c.Text ?? (c.Color == Color.Red ? "Red" : "Green"))));
        Assert.Equal(new Vector2(15f, 15f), commands[2].Position); // inner at 10 + icon at 5
    }

    [Fact]
    public void PanelAlphaMultipliesIntoEverythingBelowIt()
    {
        var outer = UiHost.Box(hud.Root, "Outer", 0f, 0f, 400f, 400f);
        // The clear background leaves no command, yet the panel's alpha still fades what is below
        // it.
        PanelOn(outer, Color.Clear).alpha = 0.5f;
        var inner = UiHost.Box(outer.transform, "Inner", 0f, 0f, 200f, 200f);
        var innerPanel = PanelOn(inner, new Color(1f, 1f, 1f, 0.8f));
        innerPanel.alpha = 0.5f;
        var sprite = SpriteOn(UiHost.Box(inner.transform, "Icon", 0f, 0f, 50f, 50f), "heart");
        sprite.alpha = 0.4f;

        var commands = hud.Draw();

        Assert.Equal(2, commands.Count); // the clear background of the outer panel draws nothing
        // Both panels multiply to 0.5 x 0.5 = 0.25. The inner background has 0.8 x 0.25 = 0.2, the
        // sprite 0.4 x 0.25 = 0.1.
        Assert.Equal(0.8f * 0.25f, commands[0].Color.a, 5);
        Assert.Equal(0.4f * 0.25f, commands[1].Color.a, 5);

        innerPanel.enabled = false; // a disabled panel neither draws nor fades its children
        Assert.Equal(0.4f * 0.5f, Assert.Single(hud.Draw()).Color.a, 5);
    }

    [Fact]
    public void ClipsOfNestedPanelsIntersectAndReachOnlyTheirChildren()
    {
        var outer = UiHost.Box(hud.Root, "Outer", 0f, 0f, 300f, 300f);
        PanelOn(outer, Color.Red).clipChildren = true;
        var inner = UiHost.Box(outer.transform, "Inner", 200f, 200f, 300f, 300f);
        PanelOn(inner, Color.Green).clipChildren = true;
        SpriteOn(UiHost.Box(inner.transform, "Icon", 0f, 0f, 50f, 50f), "heart");

        var commands = hud.Draw();

        // A panel's clip does not apply to its own background: the outer one is unclipped, and the
        // inner one is cut only by the outer box.
        Assert.False(commands[0].IsClipped);
        Assert.True(commands[1].IsClipped);
        Assert.Equal(new UiBox(0f, 0f, 300f, 300f), commands[1].Clip);
        // The inner box runs from 200 to 500 and the outer ends at 300, so 100 x 100 is left.
        Assert.Equal(new UiBox(200f, 200f, 100f, 100f), commands[2].Clip);
    }

    [Fact]
    public void HiddenDisabledAndScaledAwayWidgetsDrawNothing()
    {
        var hidden = UiHost.Box(hud.Root, "Hidden", 0f, 0f, 50f, 50f);
        SpriteOn(hidden, "a");
        hidden.gameObject.SetActive(false);
        SpriteOn(UiHost.Box(hud.Root, "Off", 0f, 0f, 50f, 50f), "b").enabled = false;
        var closed = UiHost.Box(hud.Root, "Closed", 0f, 0f, 50f, 50f);
        SpriteOn(closed, "c");
        closed.scale = Vector2.Zero;
        // An empty name gives no command, while a name that matches no sprite is still passed on.
        SpriteOn(UiHost.Box(hud.Root, "Nameless", 0f, 0f, 50f, 50f), "");
        SpriteOn(UiHost.Box(hud.Root, "Unknown", 0f, 0f, 50f, 50f), "no such sprite");

        Assert.Equal("no such sprite", Assert.Single(hud.Draw()).SpriteName); // the program decides what it shows
    }

    /// <summary>
    /// The horizontal fill keeps the left part: 100 x 0.25 = 25 wide. The vertical one keeps the
    /// bottom: 80 x 0.25 = 20 high, so y is 200 + 60 = 260 and v starts at 0.75. With no method the
    /// amount is ignored.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 100f, 200f, 25f, 80f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0.25f, 100f, 260f, 100f, 20f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.None, 0.25f, 100f, 200f, 100f, 80f, 0f, 0f, 1f, 1f)]
    public void AStraightFillCutsTheSpritesBoxAndItsUv(FillMethod method, float amount, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var sprite = SpriteOn(UiHost.Box(hud.Root, "Bar", 100f, 200f, 100f, 80f), "bar");
        sprite.fillMethod = method;
        sprite.fillAmount = amount;

        var c = Assert.Single(hud.Draw());

        Assert.Equal(new Vector2(x, y), c.Position);
        Assert.Equal(new Vector2(w, h), c.Size);
        Assert.Equal(new UiBox(u, v, uw, vh), c.Uv);
        // The cut is already in the box and the UV, so the command must not ask the drawer to fill
        // again.
        Assert.Equal(FillMethod.None, c.Fill);
    }

    [Fact]
    public void ARadialFillIsLeftToTheDrawerAndAnEmptyFillDrawsNothing()
    {
        var sprite = SpriteOn(UiHost.Box(hud.Root, "Clock", 0f, 0f, 64f, 64f), "clock");
        sprite.fillMethod = FillMethod.Radial;
        sprite.fillAmount = 0.3f;

        // A radial cut is no rectangle, so the full 64 x 64 box goes out together with the method
        // and the amount.
        var c = Assert.Single(hud.Draw());
        Assert.Equal((FillMethod.Radial, 0.3f, new Vector2(64f, 64f)), (c.Fill, c.FillAmount, c.Size));

        sprite.fillAmount = 0f;
        Assert.Empty(hud.Draw());
    }

    [Fact]
    public void ASliderDrawsItsBackgroundThenAFillCoveringItsValue()
    {
        var slider = UiHost.Add<Slider>(UiHost.Box(hud.Root, "Health", 10f, 10f, 200f, 20f));
        slider.value = 0.75f;
        slider.fillColor = Color.Red;

        var commands = hud.Draw();

        Assert.Equal(2, commands.Count);
        Assert.Equal(new Vector2(200f, 20f), commands[0].Size);
        // The fill is 200 x 0.75 = 150 wide at full height.
        Assert.Equal((Color.Red, new Vector2(150f, 20f)), (commands[1].Color, commands[1].Size));

        // A value below the range counts as empty: only the background is left, and no fill of
        // negative width.
        slider.value = -1f;
        Assert.Single(hud.Draw());
    }

    [Fact]
    public void SliderColoursBlendTheFillByTheValue()
    {
        var slider = UiHost.Add<Slider>(UiHost.Box(hud.Root, "Alert", 10f, 10f, 200f, 20f));
        var colours = slider.gameObject.AddComponent<SliderColors>();
        colours.colors.AddRange([Color.Green, Color.Yellow, Color.Red]);
        // Three colours make two spans, so 0.75 x 2 = 1.5 falls half way between the second and
        // the third.
        slider.value = 0.75f;

        // SliderColors sets the fill colour as the frame runs, so the colour is read only after
        // it.
        hud.Frame();

        Assert.Equal(Color.Lerp(Color.Yellow, Color.Red, 0.5f), slider.fillColor);
    }

    [Fact]
    public void TextIsPlacedByItsAlignmentsAndScaledWithItsRect()
    {
        var rect = UiHost.Box(hud.Root, "Title", 100f, 100f, 200f, 100f);
        var label = UiHost.Add<Label>(rect);
        label.text = "abcd"; // 4 x 10 = 40 wide, 20 high at size 20 with the fixed-width estimate
        label.fontSize = 20f;
        label.alignment = TextAlign.Right;
        label.verticalAlignment = TextVerticalAlign.Bottom;
        label.color = Color.Yellow;

        var c = Assert.Single(hud.Draw());
        Assert.Equal((UiDrawKind.Text, "abcd", 20f, Color.Yellow), (c.Kind, c.Text, c.FontSize, c.Color));
        // The box ends at (300, 200). Right and bottom alignment put the 40 x 20 text at 300 - 40
        // = 260 and 200 - 20 = 180.
        Assert.Equal(new Vector2(260f, 180f), c.Position);

        // Pivot and position change together, so the unscaled box stays where it was. Doubled
        // about (200, 150) it ends at (400, 250), and the 80 x 40 text starts at (320, 210).
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.position = new Vector2(200f, 150f);
        rect.scale = new Vector2(2f, 2f);
        c = Assert.Single(hud.Draw());
        Assert.Equal((40f, new Vector2(320f, 210f)), (c.FontSize, c.Position));
    }

    /// <summary>
    /// A line as wide as the limit still fits: "one two" is 70. Width 0 turns wrapping off but
    /// keeps line breaks in the text, a word wider than the limit stays whole, and a double space
    /// leaves no empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" })]
    [InlineData("unbreakable word", 40f, new[] { "unbreakable", "word" })]
    [InlineData("first\nsecond line", 0f, new[] { "first", "second line" })]
    [InlineData("a  b", 10f, new[] { "a", "b" })]
    public void LongTextBreaksBetweenWordsWithinTheWrapWidth(string text, float wrapWidth, string[] expected)
    {
        var label = UiHost.Add<Label>(UiHost.Box(hud.Root, "Text", 0f, 0f, 400f, 400f));
        label.fontSize = 20f; // 10 units a character
        label.wrapWidth = wrapWidth;
        label.text = text;

        Assert.Equal(expected, label.Lines);
        // A line is as high as the font size, so two lines measure 40.
        Assert.Equal(expected.Length * 20f, label.MeasuredSize.Y);
    }

    /// <summary>A figure written as characters gains digits in play ("+8 EXP", then "+120 EXP"): the room its first text made holds it.</summary>
    [Theory]
    [InlineData("+8", "+120")]
    [InlineData("+8 EXP", "+1200 EXP")]
    [InlineData("12/100", "1200/10000")]
    public void AFigureGainingDigitsFitsTheRoomItsFirstTextMade(string first, string later)
    {
        var label = UiHost.Add<Label>(UiHost.Box(hud.Root, "Figure", 0f, 0f, 300f, 40f));
        // This first text makes the room and is left out of the measurement. Even two characters
        // must leave space for the four of "+120".
        label.SetText(first);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Passed as a span, so the call itself makes no string. The text is read back only after
        // the second reading.
        label.SetText(later.AsSpan());
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(later, label.text);
    }

    [Fact]
    public void ASteadyHudFillsTheReusedListWithoutAllocating()
    {
        var panelRect = UiHost.Box(hud.Root, "Panel", 0f, 0f, 400f, 400f);
        PanelOn(panelRect, Color.Gray).clipChildren = true;
        SpriteOn(UiHost.Box(panelRect.transform, "Icon", 0f, 0f, 50f, 50f), "heart");
        var label = UiHost.Add<Label>(UiHost.Box(panelRect.transform, "Text", 0f, 60f, 300f, 40f));
        label.text = "Health 100";
        label.wrapWidth = 60f;
        UiHost.Add<Slider>(UiHost.Box(panelRect.transform, "Bar", 0f, 120f, 300f, 20f)).value = 0.5f;
        var commands = new List<UiDrawCommand>();
        // The first build lets the list and the label's wrapped lines take their size; only the
        // second one is measured.
        hud.Canvas.BuildDrawList(commands);

        long before = GC.GetAllocatedBytesForCurrentThread();
        hud.Canvas.BuildDrawList(commands);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Panel, icon, two lines of wrapped text, slider background and fill. The count would be
        // 12 if the second build added to the list instead of refilling it.
        Assert.Equal(6, commands.Count);
    }
}
