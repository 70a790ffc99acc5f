namespace Wildmane.Game;

/// <summary>Where a mate's quest stands; the saved status keeps only 0 offered, 1 in progress and 2 completed.</summary>
public enum QuestStatus
{
    readyToStart = 0,
    inProgress = 1,
    completed = 2,
    failed = 3,
    idle = 4,
}
