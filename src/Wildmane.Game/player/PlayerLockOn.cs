namespace Wildmane.Game;

// The played animal's lock-on to one wild animal.
public sealed partial class PlayerController
{
    /// <summary>The wild animal the played animal is locked on to, if any.</summary>
    public GameObject? lockedEnemy;

    /// <summary>Releases the lock-on: always when forced, otherwise only when it is on the given animal (or none is given).</summary>
    public void UnlockFromEnemy(GameObject? killedEnemy, bool forceUnlock)
    {
        if (forceUnlock || killedEnemy is null || ReferenceEquals(killedEnemy, lockedEnemy)) lockedEnemy = null;
    }
}
