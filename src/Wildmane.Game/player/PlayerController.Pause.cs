using System.Numerics;

namespace Wildmane.Game;

// Cinematics and the herd's games hold the played animal still for a while.
public sealed partial class PlayerController
{
    /// <summary>
    /// Stops and holds the animal: no moving, flying or acting until "AllowAct" after pauseTime. The stick is not
    /// read while held, so its last push is let go here, or the walk would carry the body on.
    /// </summary>
    public void PauseMovement(float pauseTime)
    {
        StopRunning();
        ReleaseFlyButtons();
        forceAmount = rotateAmount = tempForce = 0f;
        canMove = canAct = false;
        myRigidbody.velocity = Vector3.Zero;
        RestartTimer(nameof(AllowAct), pauseTime);
    }
}
