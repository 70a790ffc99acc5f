/*
 * Checks that a widget with FollowTarget sits at its target's projected point, and is hidden when
 * that point is not in front of the camera or there is no target. The position and visibility are
 * worked out as a frame runs, so the tests move the target, run a frame and then look.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

public sealed class FollowTargetTests
{
    private readonly UiHost hud = new(2560, 1440);
    private readonly GameObject target;
    private readonly FollowTarget follow;

    public FollowTargetTests()
    {
        // A stand-in camera: world x, y straight to pixels, and depth along z.
        hud.Canvas.worldToScreen = p => new Vector3(p.X, p.Y, p.Z);
        target = new GameObject(hud.Scene, "Wolf");
        var rect = UiRect.Create(hud.Root, "HealthBar");
        rect.size = new Vector2(80f, 10f);
        follow = rect.gameObject.AddComponent<FollowTarget>();
        follow.target = target.transform;
        follow.offset = new Vector3(0f, -100f, 0f);
        // The widget's rect draws nothing itself; this child slider shows whether hiding reaches
        // the children.
        var bar = UiHost.Add<Slider>(UiRect.Create(rect.transform, "Bar"));
        bar.value = 1f;
    }

    [Fact]
    public void TheWidgetSitsOverTheProjectedPointPlusTheOffset()
    {
        target.transform.Position = new Vector3(1000f, 600f, 5f);

        hud.Frame();

        Assert.True(follow.IsVisible);
        // (1000, 600 - 100) in pixels, halved.
        Assert.Equal(new Vector2(500f, 250f), follow.rect.CanvasPosition); // pixels over a scale of 2
        Assert.NotEmpty(hud.Draw());
    }

    /// <summary>
    /// Depth 0, level with the camera, counts as behind it.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(0f)]
    public void BehindTheCameraTheWidgetAndItsChildrenAreNeitherDrawnNorHit(float depth)
    {
        // Gives ControlAt something to find at the spot.
        follow.gameObject.AddComponent<Button>();
        target.transform.Position = new Vector3(1000f, 600f, 5f);
        hud.Frame();
        var spot = follow.rect.CanvasPosition;

        target.transform.Position = new Vector3(1000f, 600f, depth);
        hud.Frame();

        Assert.False(follow.IsVisible);
        Assert.Empty(hud.Draw());
        Assert.Null(hud.Canvas.ControlAt(spot));

        target.transform.Position = new Vector3(1000f, 600f, 5f);
        hud.Frame();
        Assert.True(follow.IsVisible);
        Assert.NotEmpty(hud.Draw());
    }

    [Fact]
    public void WithoutATargetTheWidgetIsHiddenUntilItIsSwitchedOff()
    {
        follow.target = null;
        hud.Frame();
        Assert.Empty(hud.Draw());

        // Switching the follower off lifts its hiding, even though the target is still null.
        follow.enabled = false;
        Assert.NotEmpty(hud.Draw());
    }
}
