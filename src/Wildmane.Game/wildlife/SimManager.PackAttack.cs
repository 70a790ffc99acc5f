namespace Wildmane.Game;

// The herd's pack attack on one target.
public sealed partial class SimManager
{
    /// <summary>Below this level a played animal that did not found the herd cannot command it.</summary>
    private const int CommandLevel = 5;

    /// <summary>
    /// Every existing, living, following mate turns on the target, unless the played animal cannot command the herd.
    /// A ring set up around an animal is given up.
    /// </summary>
    public void PackAttack(GameObject newTarget, bool forceTargetChange)
    {
        if (PlayerIsBaby()) return;
        surroundHolder?.SetActive(false);
        for (int m = 0; m < MateSlotCount; m++) FightingMate(m)?.StartFighting(newTarget, forceTargetChange);
    }

    /// <summary>
    /// Every existing, living, following mate that fights breaks off; one that is not fighting keeps on as it is,
    /// so that an animal giving up its own fight does not stop the herd in its tracks.
    /// </summary>
    public void StopPackAttack()
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (FightingMate(m) is { myAggressiveBehavior.enabled: true } mate) mate.StopFighting();
        }
    }

    /// <summary>The tapped animal's Attack: the herd turns on it, whatever it fights now, and the tap is used up.</summary>
    public void AttackTouchTarget()
    {
        HideTouchActions();
        if (touchTarget is { } target && target.gameObject.Present()) PackAttack(target.gameObject, true);
        touchTarget = null;
        if (touchActionsFollow is not null) touchActionsFollow.target = null;
    }

    /// <summary>Whether the animal is the player's target or that of a fighting mate.</summary>
    public bool IsFoughtByPlayersSide(Transform animal)
    {
        if (curTarget == animal) return true;
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (MateAt(m)?.myAggressiveBehavior is { enabled: true } fight && fight.targetTransform == animal) return true;
        }

        return false;
    }

    /// <summary>A young animal that is not the herd's founder.</summary>
    public bool PlayerIsBaby() => curPackIndex != 0 && curLevel < CommandLevel;

    /// <summary>The mate of a slot when it takes part in the herd's fights: present, following and not down.</summary>
    private MateBehaviorController? FightingMate(int mateSlot) =>
        MateAt(mateSlot) is { isFollowing: true } mate && mateAliveStatus[mateSlot] ? mate : null;
}
