using Wildmane.Engine.Storage;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A started world with one grown mate, "Bramble" in mate slot 0, whose quest giver has had its 2 s to start.</summary>
internal sealed class QuestHerd
{
    public const string Name = "Bramble";
    public const int Slot = 1;

    public QuestHerd(MemoryPreferenceStore? store = null)
    {
        Store = store ?? Saved().Store;
        World = WorldHost.Started(Store);
        World.RunSeconds(2.1f);
    }

    public MemoryPreferenceStore Store { get; }
    public WorldHost World { get; }
    public SimManager Manager => World.Manager;
    public QuestGiver Giver => Manager.MateAt(0)!.GetComponent<QuestGiver>()!;

    public static SavedHerd Saved() => SavedHerd.InSlot(Slot, kind: 0)
        .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
        .Member(0, level: 5)
        .Member(1, level: 5)
        .Mate(0)
        .Follower(0, 1)
        .SetText(new SaveKeys(Slot, 0).OfMember(1, "AnimalName"), Name);

    public string Key(string word) => Manager.Keys.OfSlotNamed(Name, word);

    public string LevelKey(int item) => Manager.Keys.OfSlotNamed(Name, item, "QuestLevel");

    /// <summary>Offers a fresh quest of one type, as a giver that keeps its type does.</summary>
    public QuestGiver Offer(QuestType type)
    {
        var giver = Giver;
        giver.randomQuestGiver = false;
        giver.myQuestType = type;
        giver.ActivateQuestGiver();
        return giver;
    }

    /// <summary>Offers and accepts a quest through the dialogue's button.</summary>
    public QuestGiver Accept(QuestType type)
    {
        var giver = Offer(type);
        Manager.OpenNearestQuest();
        Manager.AcceptQuest();
        return giver;
    }

    /// <summary>The placed quest objects still in the world.</summary>
    public List<QuestCollectible> Placed() =>
        [.. World.Scene.FindAll<QuestCollectible>().Where(c => c.gameObject.activeInHierarchy && !c.gameObject.IsDestroyed)];

    /// <summary>Who a giver stands for and the quest it holds.</summary>
    public static (string, bool, QuestStatus, QuestType, int, int) Started(QuestGiver g) =>
        (g.questGiverName, g.isInitialized, g.myQuestStatus, g.myQuestType, g.questItemIndex, g.curCompletionAmount);

    /// <summary>What a started giver holds, with the quest's size and reward.</summary>
    public static ((string, bool, QuestStatus, QuestType, int, int), int, int) Held(QuestGiver g) =>
        (Started(g), g.totalCompletionAmount, g.questExperienceGain);

    /// <summary>Holds the collect button on a quest item for a number of physics steps.</summary>
    public void HoldCollect(QuestCollectible item, int steps)
    {
        Manager.ShowCollectAction(item.gameObject);
        Manager.StartCollecting();
        World.RunSteps(steps);
        Manager.StopCollecting();
    }
}
