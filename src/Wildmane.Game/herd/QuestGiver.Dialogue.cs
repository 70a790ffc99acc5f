/*
 * Builds the strings of the quest dialogue from the giver's current status, type and item index.
 * DialogueText chooses by status, and its helpers look names and messages up in the scene's
 * arrays, giving an empty string where an array is too short. Nothing here changes the quest;
 * Interact passes the result on to the manager.
 */
using System.Globalization;

namespace Wildmane.Game;

// The texts of the quest dialogue, by status and type.
public sealed partial class QuestGiver
{
    public readonly record struct DialogueLines(string Description, string Objective, string Item, string Reward);

    public DialogueLines DialogueText()
    {
        string reward = questExperienceGain.ToString(CultureInfo.InvariantCulture);
        // The enum value is the index into questDialogues and questFinishDialogues, so both arrays
        // must follow the order of QuestType.
        int type = (int)myQuestType;
        // Offered and running quests share the last arm; idle would land there too, but Interact
        // returns before asking.
        return myQuestStatus switch
        {
            QuestStatus.completed => new(Line(FinishDialogue(type)?.questMissionCompletedMessages), CompletedObjective(), ItemName(), reward),
            QuestStatus.failed => new(Line(FinishDialogue(type)?.questMissionFailedMessages), "Lost the race!", "", "0"),
            _ => new(Line(type < questDialogues.Length ? questDialogues[type].questMissionDescriptions : null), OpenObjective(), ItemName(), reward),
        };
    }

    /// <summary>The objective while offered or running.</summary>
    private string OpenObjective()
    {
        bool running = myQuestStatus == QuestStatus.inProgress;
        // With 2 of 5 done, a running Collect quest reads "Found: 2/5"; while still offered it
        // reads "Find x5".
        string counted = $"{curCompletionAmount}/{totalCompletionAmount}";
        return myQuestType switch
        {
            QuestType.Boss => running ? "Defeat the " : "Defeat the",
            QuestType.Collect => running ? "Found: " + counted : "Find x" + totalCompletionAmount,
            QuestType.Kill => running ? "Collected: " + counted : "Collect x" + totalCompletionAmount,
            QuestType.Feed => "Feed me a treat!",
            QuestType.Catch => "Catch the",
            _ => "Win the race!",
        };
    }

    /// <summary>
    /// The fallback arm serves Catch here but Race in OpenObjective, so a new quest type needs its
    /// own arm in both.
    /// </summary>
    private string CompletedObjective() => myQuestType switch
    {
        QuestType.Boss => "Defeated the",
        QuestType.Collect => "Collect x" + totalCompletionAmount,
        QuestType.Kill => "Collect x" + totalCompletionAmount,
        QuestType.Feed => "Treat Fed to Mate",
        QuestType.Race => "Won the race!",
        _ => "Caught the ",
    };

    /// <summary>The named target: a boss, an item, a crop or an animal to catch; feeding and racing name none.</summary>
    private string ItemName() => myQuestType switch
    {
        QuestType.Boss when questItemIndex < bossTargets.Length => bossTargets[questItemIndex].targetName,
        QuestType.Collect when questItemIndex < questItems.Length => questItems[questItemIndex].itemName,
        QuestType.Kill when questItemIndex < allKillCollects.Length => allKillCollects[questItemIndex].collectItemName,
        QuestType.Catch when questItemIndex < catchItems.Length => catchItems[questItemIndex].catchableName,
        _ => "",
    };

    private QuestDialogue? FinishDialogue(int type) => type < questFinishDialogues.Length ? questFinishDialogues[type] : null;

    /// <summary>
    /// Feed and Race use item index 0, so they show the first line of their type.
    /// </summary>
    private string Line(string[]? lines) => lines is not null && questItemIndex < lines.Length ? lines[questItemIndex] : "";
}
