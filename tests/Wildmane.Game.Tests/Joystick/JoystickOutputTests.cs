/*
 * Drags the pointer across the stick and compares its output with the knob's place on the canvas.
 * Drag offsets and the knob have y down while the output has y up, so expected values flip the
 * sign of y. The knob's travel ends 40 units from the base's centre, and a longer drag is
 * shortened along its own direction. Settings are changed on the stick before the drag, because
 * the drag's frames already compute the output.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Joystick;

public sealed class JoystickOutputTests
{
    private readonly JoystickHud hud = new();

    /// <summary>
    /// Worked through: (30, -20) is about 36 long and passes unshortened. (-90, -90) is about 127
    /// long and is scaled by 40/127 to 28.28 on each axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)] // inside the dead zone
    [InlineData(30f, -20f, 30f, 20f)] // up the screen is forward
    [InlineData(-10f, 25f, -10f, -25f)]
    [InlineData(100f, 0f, 40f, 0f)] // stops on the edge
    [InlineData(-90f, -90f, -28.284271f, 28.284271f)]
    public void TheOutputFollowsTheKnobWithinTheDeadZoneAndTheEdge(float dx, float dy, float x, float y)
    {
        hud.DragFromHome(new Vector2(dx, dy));

        Assert.Equal(x, hud.Stick.position.X, 3);
        Assert.Equal(y, hud.Stick.position.Y, 3);
        // Only lengths are compared here, which also shows that the knob stays centred inside the
        // dead zone.
        Assert.Equal(new Vector2(x, -y).Length(), hud.Knob.position.Length(), 3);
    }

    [Fact]
    public void WithoutAnalogOutputAMoveBetweenDeadZoneAndEdgeKeepsTheLastOutput()
    {
        // Output now changes only at the edge or in the dead zone: 20 units leaves the initial
        // zero, 80 up is cut to 40 and taken, and the way back to (10, -10) moves the knob but not
        // the output.
        hud.Stick.analogOutput = false;

        hud.DragFromHome(new Vector2(20f, 0f));
        Assert.Equal(Vector2.Zero, hud.Stick.position);
        hud.Pointer(JoystickHud.Home + new Vector2(0f, -80f), true);
        Assert.Equal(new Vector2(0f, 40f), hud.Stick.position);
        hud.Pointer(JoystickHud.Home + new Vector2(10f, -10f), true);
        Assert.Equal(new Vector2(0f, 40f), hud.Stick.position);
        Assert.Equal(new Vector2(10f, -10f), hud.Knob.position);
    }

    /// <summary>
    /// The dead zone is not subtracted: 20 of 40 gives 0.5, where (20 - 2) / (40 - 2) would give
    /// 0.47. A dead zone as wide as the radius gives zero, even for a drag to the edge.
    /// </summary>
    [Theory]
    [InlineData(2f, 20f, 0.5f)] // offset over the radius
    [InlineData(2f, 200f, 1f)]
    [InlineData(40f, 20f, 0f)] // no travel left between dead zone and edge
    [InlineData(40f, 200f, 0f)]
    public void NormalisedOutputIsTheOffsetOverTheRadiusAndNeverDividesByZero(float deadZone, float drag, float expected)
    {
        hud.Stick.normalize = true;
        hud.Stick.deadZone = deadZone;

        hud.DragFromHome(new Vector2(drag, 0f));

        Assert.True(float.IsFinite(hud.Stick.position.X) && float.IsFinite(hud.Stick.position.Y));
        Assert.Equal(expected, hud.Stick.position.X, 4);
        Assert.Equal(0f, hud.Stick.position.Y, 4);
    }

    [Fact]
    public void ReleasingZeroesTheOutputAndBringsTheKnobBack()
    {
        hud.DragFromHome(new Vector2(0f, -60f));
        Assert.Equal(40f, hud.Stick.position.Y, 3);

        hud.Release(JoystickHud.Home + new Vector2(0f, -60f));

        Assert.Equal(Vector2.Zero, hud.Stick.position);
        Assert.Equal(Vector2.Zero, hud.Knob.position);
        Assert.False(hud.Stick.mPressed);
    }

    [Fact]
    public void APressMovesTheBaseUnderTheFingerAndTheOutputIsMeasuredFromThere()
    {
        var pressAt = new Vector2(300f, 450f);

        // The press alone gives no output, since the base jumps to it; only the later 15 units
        // count.
        hud.Press(pressAt);
        Assert.Equal(pressAt, hud.Base.CanvasPosition);
        Assert.Equal(Vector2.Zero, hud.Stick.position);
        hud.Pointer(pressAt + new Vector2(-15f, 0f), true);

        Assert.Equal(new Vector2(-15f, 0f), hud.Stick.position);
        Assert.Equal(pressAt + new Vector2(-15f, 0f), hud.Knob.CanvasPosition);
    }

    [Fact]
    public void AZeroScaleLocksThatAxisOfTheKnob()
    {
        // The offset (25, -30) is about 39 long, under the 40 limit, so x stays 25 whether the
        // lock comes before or after the limit.
        hud.Stick.scale = new Vector3(1f, 0f, 1f);

        hud.DragFromHome(new Vector2(25f, -30f));

        Assert.Equal(new Vector2(25f, 0f), hud.Stick.position);
    }

    [Fact]
    public void APressOutsideTheStickAreaDoesNothing()
    {
        hud.Press(new Vector2(900f, 300f));
        // Moving on with the button held must not start a drag that began elsewhere.
        hud.Pointer(new Vector2(950f, 250f), true);

        Assert.False(hud.Stick.mPressed);
        Assert.Equal(Vector2.Zero, hud.Stick.position);
    }

    [Fact]
    public void ShowingTheStickAgainResetsIt()
    {
        hud.DragFromHome(new Vector2(0f, -60f));

        // No frame runs between the toggle and the checks, so the reset has to happen in the
        // toggle itself.
        hud.Stick.gameObject.SetActive(false);
        hud.Stick.gameObject.SetActive(true);

        Assert.Equal(Vector2.Zero, hud.Stick.position);
        Assert.Equal(Vector2.Zero, hud.Knob.position);
    }

    [Fact]
    public void ThePlayedAnimalsStickInputTakesTheOutput()
    {
        var animal = new GameObject(hud.Scene, "Player").AddComponent<PlayerController>();
        // A disabled controller still receives the stick's value, in the stick's own units of up
        // to 40 and with y up.
        animal.enabled = false;
        hud.Stick.player = animal;

        hud.DragFromHome(new Vector2(12f, -30f));
        Assert.Equal(new Vector2(12f, 30f), animal.moveInput);
        hud.Release(JoystickHud.Home);
        Assert.Equal(Vector2.Zero, animal.moveInput);
        hud.Keys(true, "S");
        Assert.Equal(new Vector2(0f, -40f), animal.moveInput);
    }
}
