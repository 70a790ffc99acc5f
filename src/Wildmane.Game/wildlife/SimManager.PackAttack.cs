namespace Wildmane.Game;

// The herd's pack attack on one target.
public sealed partial class SimManager
{
    /// <summary>Below this level a played animal that did not found the herd cannot command it.</summary>
    private const int CommandLevel = 5;

    public bool isPackAttacking;

    /// <summary>Every existing, living, following mate turns on the target, unless the played animal cannot command the herd.</summary>
    public void PackAttack(GameObject newTarget, bool forceTargetChange)
    {
        if (PlayerIsBaby()) return;
        isPackAttacking = true;
        for (int m = 0; m < MateSlotCount; m++)
        {
            var mate = MateAt(m);
            if (mate is { isFollowing: true } && mateAliveStatus[m]) mate.StartFighting(newTarget, forceTargetChange);
        }
    }

    public void StopPackAttack() => isPackAttacking = false;

    /// <summary>A young animal that is not the herd's founder.</summary>
    public bool PlayerIsBaby() => curPackIndex != 0 && curLevel < CommandLevel;
}
