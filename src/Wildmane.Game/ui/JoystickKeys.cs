using System.Numerics;
using Wildmane.Engine.Input;

namespace Wildmane.Game;

/// <summary>The stick direction that the movement keys (WASD and the arrows) hold: x to the right, y forward.</summary>
public static class JoystickKeys
{
    /// <summary>Unit length while any movement key is held (diagonals too), zero otherwise or when opposite keys cancel.</summary>
    public static Vector2 Direction(TouchInput input)
    {
        float x = Axis(input, "D", "Right") - Axis(input, "A", "Left");
        float y = Axis(input, "W", "Up") - Axis(input, "S", "Down");
        var direction = new Vector2(x, y);
        return direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
    }

    private static float Axis(TouchInput input, string letter, string arrow) =>
        input.GetKey(letter) || input.GetKey(arrow) ? 1f : 0f;
}
