/*
 * Pins the HUD's number formats and two layout rules. The format tests call the formatter directly
 * and then read the labels of a freshly started world, so formatter and page are held to the same
 * style. The layout test walks the scene's labels, hidden ones included, and compares canvas
 * rectangles.
 */
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Ui;

/// <summary>How the HUD writes its numbers, and which rows it keeps.</summary>
public sealed class HudTextsTests
{
    [Theory]
    [InlineData(5f, "5%")]
    [InlineData(7.5f, "7.5%")]
    [InlineData(0f, "0%")]
    public void PercentagesPutTheSignAfterTheNumber(float percent, string expected) => Assert.Equal(expected, SimManager.PercentText(percent));

    [Fact]
    public void TheAttributesPageWritesPercentagesAndCountsOneWay()
    {
        var m = WorldHost.Started().Manager;
        m.ShowAttributesPanel();
        m.UpdateStatsPanel();
        Assert.Equal(["5%", "5%", "0%", "0%"], new[] { m.stats_critLabel, m.stats_dodgeLabel, m.stats_defenseLabel, m.stats_speedLabel }.Select(l => l!.text));
        Assert.All(m.materialLabels.Concat(m.treatCountLabels), label => Assert.Equal("x0", label!.text));
        // No panel update follows, so gaining a treat must refresh the label by itself.
        m.GainTreat(1);
        Assert.Equal("x1", m.treatCountLabels[1]!.text);
    }

    [Fact]
    public void TheEnergyRowStaysWhenFull()
    {
        var world = WorldHost.Started();
        world.RunSeconds(2f);
        // Two seconds give the HUD time to hide a full row; activeInHierarchy also fails if a
        // parent was hidden.
        Assert.True(world.Manager.energySlider!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ButtonCaptionsSitOffTheirCirclesAndOnTheScreen()
    {
        var world = WorldHost.Started();
        var screen = new UiBox(0f, 0f, 1280f, 720f);
        // Buttons that float over an animal are placed by their target at run time, not by the HUD's layout.
        var captions = world.Scene.FindAll<Label>(includeInactive: true)
            .Where(label => label.gameObject.name == "Caption" && label.transform.Parent!.gameObject.GetComponent<FollowTarget>() is null)
            .ToList();
        // Without this, a renamed caption object would leave the loop empty and the test would
        // pass with nothing checked.
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var box = caption.rect.CanvasRect;
            var circle = caption.transform.Parent!.gameObject.GetComponent<UiRect>()!.CanvasRect;
            var overlap = box.Intersect(circle);
            // Boxes that only share an edge have an overlap of zero width or height, so touching
            // is allowed.
            Assert.True(overlap.width * overlap.height == 0f, $"{caption.text} covers its button");
            // Cutting a box to the screen leaves it unchanged only if it lies wholly inside.
            Assert.True(box == box.Intersect(screen), $"{caption.text} at {box} leaves the screen");
        }
    }
}
