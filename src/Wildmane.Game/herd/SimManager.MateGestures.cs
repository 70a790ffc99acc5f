namespace Wildmane.Game;

// The tapped mate's quick gestures (paw, snuggle, wrestle), the herd joining a meal, and the herd's wait while the
// played animal is in a boss area.
public sealed partial class SimManager
{
    public const int GestureExperience = 50;

    /// <summary>The share of bonded, following mates that join a meal.</summary>
    public const float FamilyEatChance = 0.3f;

    private const float GesturePause = 1f;
    private const float WrestlePause = 2f;

    public void PawMate()
    {
        if (GestureMate() is not { } mate) return;
        mate.Play();
        Player.PawMate();
        EndGesture(mate, "Play", " Praised!", GesturePause);
    }

    public void SnuggleMate()
    {
        if (GestureMate() is not { } mate) return;
        mate.Snuggle(curPlayer.transform);
        Player.SnuggleMate();
        EndGesture(mate, "Snuggle", " Snuggled!", GesturePause);
    }

    public void WrestleMate()
    {
        if (GestureMate() is not { } mate) return;
        mate.Wrestle(curPlayer.transform);
        Player.WrestleMate(mate.gameObject, mate.curAgeIndex);
        EndGesture(mate, "Wrestle", " Wrestled!", WrestlePause);
    }

    public void AllowMateAction() => canDoMateAction = true;

    /// <summary>Each bonded mate that follows and lives joins the played animal's meal, three times in ten.</summary>
    public void MakeFamilyEat(GameObject eatTarget)
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (MateAt(m) is not { isBonded: true, isFollowing: true } mate || !mateAliveStatus[m]) continue;
            if (Random.Range(0f, 1f) < FamilyEatChance) mate.EatTreat(eatTarget, false);
        }
    }

    /// <summary>The herd sits and waits while the played animal is in a boss area.</summary>
    public void PauseMateFollowing() => EachFollowingMate(static mate => mate.PauseFollowing());

    public void ResumeMateFollowing() => EachFollowingMate(static mate => mate.ResumeFollowing());

    private void EachFollowingMate(Action<MateBehaviorController> act)
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (MateAt(m) is { isFollowing: true } mate && mateAliveStatus[m]) act(mate);
        }
    }

    private MateBehaviorController? GestureMate() => canDoMateAction ? TouchedMate() : null;

    private void EndGesture(MateBehaviorController mate, string deed, string text, float pause)
    {
        RewardMateCare(mate.mateOrderIndex, deed, text, GestureExperience, affinity: 2f, trust: 0f);
        canDoMateAction = false;
        Invoke(nameof(AllowMateAction), pause);
    }

    /// <summary>A mate's thanks for a game or a gesture: the deed remembered, the traits raised both ways, and the experience.</summary>
    private void RewardMateCare(int mateSlot, string deed, string text, int experience, float affinity, float trust)
    {
        if (mateRelationMemberScripts[mateSlot] is { } member)
        {
            myRelationManager.ReportDeed(deed, member);
            ChangeRelationshipTraits(playerRelationMemberScript, member, affinity, trust, 0f);
        }

        GainExperience(experience, " " + GetAnimalName(packIndexOrganization[mateSlot + 1]) + text);
    }
}
