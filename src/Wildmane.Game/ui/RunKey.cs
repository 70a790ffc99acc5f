using System.Numerics;
using Wildmane.Engine.Input;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// On the desktop, Shift runs while it is held. Pressed before or with a move key, the run starts as soon as the
/// animal moves and may run; one try each push, so a refused run (no energy) is not asked again every frame.
/// </summary>
public sealed class RunKey : Behaviour
{
    public const string Key = "Shift";

    public PlayerController? player;

    /// <summary>The run button: the key runs only while the button could be pressed.</summary>
    public Button? button;

    private TouchInput? input;
    private bool tried;

    protected override void Start() => input = scene.Services.Find<TouchInput>();

    protected override void Update()
    {
        if (input is null || player is null) return;
        if (input.GetKeyUp(Key))
        {
            if (player.isRunning) player.StopRunning();
            tried = false;
            return;
        }

        if (!input.GetKey(Key) || player.moveInput == Vector2.Zero)
        {
            tried = false;
            return;
        }

        if (tried || player.isRunning || !player.IsFreeToRun || button is not { isActiveAndEnabled: true }) return;
        tried = true;
        player.Run();
    }
}
