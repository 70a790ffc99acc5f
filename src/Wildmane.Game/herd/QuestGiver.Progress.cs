namespace Wildmane.Game;

// The hooks other parts of the game call when something a quest asks for happens. A boss, treat or race counts
// only for an offered or running quest, so a handed-in quest is never completed, and paid, again.
public sealed partial class QuestGiver
{
    private bool IsOpen => myQuestStatus is QuestStatus.readyToStart or QuestStatus.inProgress;

    private bool IsRunning(QuestType type) => myQuestType == type && myQuestStatus == QuestStatus.inProgress;

    /// <summary>An item of this quest was picked up.</summary>
    public void CollectedQuestItem()
    {
        if (!IsRunning(QuestType.Collect)) return;
        CountOne(playSound: false);
        if (curCompletionAmount < totalCompletionAmount) SimManager.instance.PlayInterfaceSound(questCollectSound);
        else QuestCompleted(true);
    }

    /// <summary>The played animal ate a crop of this index.</summary>
    public void CheckForEdibleMatch(int edibleIndex)
    {
        if (!IsRunning(QuestType.Kill) || allKillCollects.Length == 0 || edibleIndex != questItemIndex) return;
        if (curCompletionAmount >= totalCompletionAmount) return;
        CountOne(playSound: true);
        if (curCompletionAmount >= totalCompletionAmount) QuestCompleted(true);
    }

    /// <summary>A boss was defeated; an offered quest for it counts too.</summary>
    public void CheckForBossMatch(int bossIndex)
    {
        if (myQuestType != QuestType.Boss || !IsOpen || questItemIndex >= bossTargets.Length) return;
        if (bossTargets[questItemIndex].targetIndex != bossIndex) return;
        CountOne(playSound: true);
        QuestCompleted(true);
    }

    /// <summary>This mate was fed a treat.</summary>
    public void CheckForTreatMatch()
    {
        if (myQuestType != QuestType.Feed || !IsOpen) return;
        CountOne(playSound: true);
        QuestCompleted(true);
    }

    /// <summary>A race with this mate ended.</summary>
    public void CheckForRaceMatch(bool didWin)
    {
        if (myQuestType != QuestType.Race || !IsOpen) return;
        CountOne(playSound: true);
        QuestCompleted(didWin);
    }

    /// <summary>The animal of this quest was caught.</summary>
    public void CaughtQuestItem()
    {
        if (!IsRunning(QuestType.Catch)) return;
        CountOne(playSound: true);
        QuestCompleted(true);
    }

    private void CountOne(bool playSound)
    {
        curCompletionAmount++;
        Prefs.SetInt(Key("QuestCurCompletion"), curCompletionAmount);
        if (playSound) SimManager.instance.PlayInterfaceSound(questCollectSound);
    }
}
