using System.Numerics;

namespace Wildmane.Game;

// Cinematics and the herd's games hold the played animal still for a while.
public sealed partial class PlayerController
{
    /// <summary>Stops and holds the animal: no moving, flying or acting until "AllowAct" after pauseTime.</summary>
    public void PauseMovement(float pauseTime)
    {
        StopRunning();
        ReleaseFlyButtons();
        canMove = canAct = false;
        myRigidbody.velocity = Vector3.Zero;
        RestartTimer(nameof(AllowAct), pauseTime);
    }
}
