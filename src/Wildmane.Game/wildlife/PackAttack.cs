namespace Wildmane.Game;

// The herd's pack attack on one target.
public sealed partial class SimManager
{
    public bool isPackAttacking;

    public void StopPackAttack() => isPackAttacking = false;
}
