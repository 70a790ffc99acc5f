/*
 * Reaches the night-vision button by three routes: direct calls to show, toggle and hide it, a
 * late start at a chosen hour, and a clock that runs on into the evening.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>The night-vision button from sunset to sunrise, and the tint it switches.</summary>
public sealed class NightVisionTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;

    [Fact]
    public void TheButtonTogglesTheTintAndSunriseTakesBoth()
    {
        M.ShowNightVisionButton();
        Assert.True(M.nightVisionButton!.activeSelf);
        M.ToggleNightVision();
        Assert.True(M.nightVisionOverlay!.activeSelf);
        M.ToggleNightVision();
        Assert.False(M.nightVisionOverlay.activeSelf);
        // Switches the tint on again, so that hiding the button has an overlay to take away;
        // otherwise the last check would hold beforehand.
        M.ToggleNightVision();
        M.HideNightVisionButton();
        Assert.False(M.nightVisionButton.activeSelf);
        Assert.False(M.nightVisionOverlay.activeSelf);
    }

    [Theory]
    [InlineData(22, true)]
    [InlineData(12, false)]
    public void ALateStartAtNightOffersTheButton(int hour, bool offered)
    {
        M.myTimeController.DateTime = new DateTime(2019, 5, 3, hour, 0, 0);
        M.LateStartStuff();
        Assert.Equal(offered, M.nightVisionButton!.activeSelf);
    }

    [Fact]
    public void SunsetOffersTheButton()
    {
        // Starts just before 18:00, so the button has to appear through the passing of time and
        // not through a call made here.
        M.myTimeController.DateTime = new DateTime(2019, 5, 3, 17, 59, 0);
        world.RunSeconds(5f);
        Assert.True(M.nightVisionButton!.activeSelf);
    }
}
