namespace Wildmane.Game;

// What the scene gives every quest giver: titles and texts by type and item, the items, animals, crops and bosses.
public sealed partial class QuestGiver
{
    /// <summary>Offer texts of one type, by item index.</summary>
    public sealed record Dialogue(string[] questMissionDescriptions);

    /// <summary>Completion and failure texts of one type, by item index.</summary>
    public sealed record QuestDialogue(string[] questMissionCompletedMessages, string[] questMissionFailedMessages);

    public sealed record QuestItem(string itemName, Template itemTemplate);

    public sealed record QuestCatchable(string catchableName, Template catchableTemplate);

    /// <summary>A crop to collect by eating it; the item index is the crop's index.</summary>
    public sealed record KillCollects(string collectItemName);

    /// <summary>A boss to defeat; its position is the boss's spawn point, filled at initialisation.</summary>
    public sealed class Target(string targetName, int targetIndex)
    {
        public string targetName = targetName;
        public int targetIndex = targetIndex;
        public Transform? targetPosition;
    }

    /// <summary>Titles by quest type.</summary>
    public string[] allQuestNames = [];

    /// <summary>Offer texts by quest type.</summary>
    public Dialogue[] questDialogues = [];

    /// <summary>Completion and failure texts by quest type.</summary>
    public QuestDialogue[] questFinishDialogues = [];

    public QuestItem[] questItems = [];
    public QuestCatchable[] catchItems = [];
    public KillCollects[] allKillCollects = [];
    public Target[] bossTargets = [];

    private void PlaceBossTargets(Transform[] spawns)
    {
        for (int i = 0; i < bossTargets.Length && i < spawns.Length; i++) bossTargets[i].targetPosition = spawns[i];
    }
}
