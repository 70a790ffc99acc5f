using System.Numerics;
using Wildmane.Engine.Input;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>
/// Drives the played animal's stick from the movement keys (WASD or the arrows) until the on-screen joystick
/// takes the stick over. It writes only while a key is held and on the frame the last one is let go.
/// </summary>
public sealed class KeyboardStick : Behaviour
{
    /// <summary>A key pushes the stick all the way, as far as the knob reaches.</summary>
    private const float FullPush = 40f;

    public PlayerController? player;
    private bool wasPushing;

    protected override void Update()
    {
        var input = scene.Services.Find<TouchInput>();
        if (player is null || input is null) return;
        var push = new Vector2(Axis(input, "D", "Right") - Axis(input, "A", "Left"), Axis(input, "W", "Up") - Axis(input, "S", "Down"));
        bool pushing = push != Vector2.Zero;
        if (pushing) player.moveInput = Vector2.Normalize(push) * FullPush;
        else if (wasPushing) player.moveInput = Vector2.Zero;
        wasPushing = pushing;
    }

    private static float Axis(TouchInput input, string key, string arrow) => input.GetKey(key) || input.GetKey(arrow) ? 1f : 0f;
}
