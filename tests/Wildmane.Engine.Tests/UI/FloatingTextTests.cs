/*
 * Shows short texts through a FloatingText widget, runs frames of 0.02 s and checks how the labels
 * move, fade, end and get reused. The constructor puts the widget on a fresh hud for each test.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

public sealed class FloatingTextTests
{
    private readonly UiHost hud = new();
    private readonly FloatingText floating;

    public FloatingTextTests()
    {
        floating = UiHost.Add<FloatingText>(UiHost.Box(hud.Root, "Damage", 600f, 300f, 10f, 10f));
    }

    [Fact]
    public void ATextRisesFadesAndIsGoneAfterItsTime()
    {
        var label = floating.Show("-12", Color.Red, 0.5f);
        float startY = label.rect.CanvasPosition.Y;

        hud.Frame(10); // 0.2 s
        Assert.True(label.rect.CanvasPosition.Y < startY);
        Assert.InRange(label.alpha, 0.01f, 0.99f);
        Assert.Equal("-12", Assert.Single(hud.Draw()).Text);

        // Now 25 frames, or 0.5 s, have run: the text's whole time.
        hud.Frame(15);
        Assert.False(label.gameObject.activeSelf);
        Assert.Empty(hud.Draw());
    }

    [Fact]
    public void TextsShownTogetherEachGetALabelAndFinishedOnesAreReused()
    {
        var first = floating.Show("+5", Color.Green, 0.2f);
        var second = floating.Show("+6", Color.Green, 1f);
        Assert.NotSame(first, second);

        // 0.22 s ends the first text but not the second, so only the first label is free for the
        // third.
        hud.Frame(11);
        var third = floating.Show("+7", Color.Green, 1f);

        Assert.Same(first, third);
        Assert.Equal(["+7", "+6"], hud.Draw().Select(c => c.Text)); // the reused label keeps its place
    }
}
