/*
 * Feeds movement keys to the stick and reads its output and knob after one frame. The output has y
 * up, so W gives +40, the edge of the stick's travel.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Joystick;

/// <summary>
/// xUnit creates the class anew for each case, so no key stays held between them.
/// </summary>
public sealed class JoystickKeyTests
{
    /// <summary>
    /// 40 divided by the square root of 2: two keys at right angles still reach only the edge.
    /// </summary>
    private const float Diagonal = 28.284271f;
    private readonly JoystickHud hud = new();

    /// <summary>
    /// Opposite keys cancel out, and two keys for the same direction count once: Right with D gives
    /// 40, not 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, "W")]
    [InlineData(0f, 40f, "Up")]
    [InlineData(0f, -40f, "S")]
    [InlineData(-40f, 0f, "Left")]
    [InlineData(40f, 0f, "D")]
    [InlineData(Diagonal, Diagonal, "W", "D")]
    [InlineData(-Diagonal, -Diagonal, "Down", "A")]
    [InlineData(0f, 0f, "W", "S")]
    [InlineData(40f, 0f, "Right", "D")]
    public void MovementKeysPushTheKnobToTheEdgeInTheirDirection(float x, float y, params string[] keys)
    {
        hud.Keys(true, keys);

        Assert.Equal(x, hud.Stick.position.X, 3);
        Assert.Equal(y, hud.Stick.position.Y, 3);
    }

    [Fact]
    public void LettingGoOfTheKeysResetsTheStick()
    {
        hud.Keys(true, "W");
        hud.Keys(false, "W");

        Assert.Equal(Vector2.Zero, hud.Stick.position);
        Assert.Equal(Vector2.Zero, hud.Knob.position);
    }

    [Fact]
    public void AFingerOnTheStickOutranksTheKeys()
    {
        hud.DragFromHome(new Vector2(20f, 0f));
        // The pointer is still held from the drag, so both inputs are live in this frame; W alone
        // would give (0, 40).
        hud.Keys(true, "W");

        Assert.Equal(new Vector2(20f, 0f), hud.Stick.position);
    }
}
