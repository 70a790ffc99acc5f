using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game;

/// <summary>
/// On every grown mate: the one quest it offers the player at a time. The quest is offered, accepted, worked
/// on, completed (or, for a race, lost) and handed in for experience; the next is offered 15 to 29 s later. Each
/// quest item keeps its own level, one higher after every completed quest on it; the level sets size and reward.
/// The state is saved under the slot and the mate's name, so a quest survives restarts.
/// </summary>
public sealed partial class QuestGiver : Behaviour
{
    public const int MaxQuestLevel = 100;
    private const float InitializeDelay = 2f;
    private const int ReofferMin = 15, ReofferMaxExclusive = 30;

    public MateBehaviorController myBehaveScript = null!;
    public string questGiverName = "";
    public string questMissionName = "";
    public int questLevel = 1;
    public int curCompletionAmount;
    public int totalCompletionAmount;
    public int questItemIndex;
    public int questExperienceGain = 100;

    /// <summary>A new quest takes a random type; off for kinds that cannot eat crops, which only offer finding items.</summary>
    public bool randomQuestGiver;

    public QuestStatus myQuestStatus = QuestStatus.readyToStart;
    public QuestType myQuestType = QuestType.Collect;
    public bool isInitialized;

    public AudioClip? questCompletedSound, questAcceptSound, questCollectSound;

    /// <summary>The marker over the mate: coloured while a quest is offered or ready to hand in, stopped otherwise.</summary>
    public ParticleEffect? questStatusParticles;

    /// <summary>[0] offered, [1] completed.</summary>
    public Color[] questStatusColors = [Color.White, Color.White];

    protected override void Start()
    {
        if (!gameObject.CompareTag(WildTags.Puppy)) Invoke(nameof(InitializeMission), InitializeDelay);
    }

    public bool IsActive => isInitialized && myQuestStatus != QuestStatus.idle;

    /// <summary>Loads the saved quest of this mate's name, or draws a new one.</summary>
    public void InitializeMission()
    {
        if (gameObject.CompareTag(WildTags.Puppy)) return;
        var manager = SimManager.instance;
        isInitialized = true;
        questGiverName = manager.animalNames[manager.GetPackID(myBehaveScript.mateOrderIndex + 1)];
        PlaceBossTargets(manager.bossSpawnTransforms);

        myQuestStatus = ReadSavedStatus();
        if (myQuestStatus == QuestStatus.readyToStart || !TryReadSavedType(out myQuestType))
        {
            // A quest whose type is unreadable cannot be resumed: a fresh one is offered in its place.
            myQuestStatus = QuestStatus.readyToStart;
            if (randomQuestGiver) myQuestType = (QuestType)Random.Range(0, QuestTypeCount);
            Prefs.SetInt(Key("QuestType"), (int)myQuestType);
        }

        if (myQuestStatus == QuestStatus.readyToStart || !TryReadSavedItem(out questItemIndex))
        {
            questItemIndex = DrawItemIndex();
            Prefs.SetInt(Key("QuestItem"), questItemIndex);
        }

        questMissionName = allQuestNames.Length > (int)myQuestType ? allQuestNames[(int)myQuestType] : "";
        questLevel = Math.Clamp(Prefs.GetInt(LevelKey(questItemIndex)), 1, MaxQuestLevel);
        curCompletionAmount = Math.Max(0, Prefs.GetInt(Key("QuestCurCompletion")));
        totalCompletionAmount = myQuestType is QuestType.Boss or QuestType.Catch ? 1 : Math.Clamp(questLevel, 0, 7) + 3;
        questExperienceGain = 250 * questLevel;

        if (myQuestType == QuestType.Race)
        {
            // A race cannot be resumed after a restart, so it is always offered afresh.
            myQuestStatus = QuestStatus.readyToStart;
            Prefs.SetInt(Key("QuestStatus"), 0);
            SetStatusSymbol();
            return;
        }

        if (myQuestStatus != QuestStatus.readyToStart) manager.GetQuestPanel(this, PackId);
        SetStatusSymbol();
    }

    /// <summary>
    /// The mate's body now carries another member (a herd swap): the former member's quest leaves the world and the
    /// giver takes up the new member's saved quest at once, as a restart would bring it back. A foal offers none.
    /// </summary>
    public void StandForNewMember()
    {
        CancelInvoke();
        RemovePlacedObjects();
        ForgetQuest();
        InitializeMission();
    }

    /// <summary>The foal this giver stood for has grown: it takes up its saved quest, or draws one, at once.</summary>
    public void StartOnceGrown()
    {
        if (!isInitialized) InitializeMission();
    }

    public void SetStatusSymbol()
    {
        if (questStatusParticles is null) return;
        if (myQuestStatus is QuestStatus.readyToStart or QuestStatus.completed)
        {
            questStatusParticles.color = questStatusColors[myQuestStatus == QuestStatus.readyToStart ? 0 : 1];
            questStatusParticles.gameObject.SetActive(true);
            if (!questStatusParticles.isLooping) questStatusParticles.Play(looping: true);
        }
        else
        {
            questStatusParticles.Stop();
        }
    }

    /// <summary>Opens this quest's dialogue, and the mate barks.</summary>
    public void Interact()
    {
        if (!IsActive) return;
        var text = DialogueText();
        SimManager.instance.DisplayQuestDialogue(myBehaveScript, questGiverName, questMissionName, text.Description, text.Objective,
            text.Item, text.Reward, myQuestStatus);
    }

    /// <summary>The player accepts the offered quest.</summary>
    public void BeginQuest()
    {
        if (myQuestStatus != QuestStatus.readyToStart || !isInitialized) return;
        myQuestStatus = QuestStatus.inProgress;
        Prefs.SetInt(Key("QuestStatus"), 1);
        Prefs.SetInt(Key("QuestItem"), questItemIndex);
        if (myQuestType == QuestType.Boss) totalCompletionAmount = 1;
        if (myQuestType is QuestType.Boss or QuestType.Race) curCompletionAmount = 0;
        SimManager.instance.GetQuestPanel(this, PackId);
        SetStatusSymbol();
        SimManager.instance.PlayInterfaceSound(questAcceptSound);
    }

    public void QuestCompleted(bool didComplete)
    {
        myQuestStatus = didComplete ? QuestStatus.completed : QuestStatus.failed;
        Prefs.SetInt(Key("QuestStatus"), 2);
        SetStatusSymbol();
    }

    /// <summary>Hands the quest in; a failed one keeps its level. The next quest is offered after a pause.</summary>
    public void FinishQuest()
    {
        if (myQuestStatus != QuestStatus.failed)
        {
            SimManager.instance.PlayInterfaceSound(questCompletedSound);
            Prefs.SetInt(LevelKey(questItemIndex), questLevel + 1);
        }

        curCompletionAmount = 0;
        Prefs.SetInt(Key("QuestCurCompletion"), 0);
        Prefs.DeleteKey(Key("QuestItem"));
        myQuestStatus = QuestStatus.idle;
        Prefs.SetInt(Key("QuestStatus"), 0);
        SetStatusSymbol();
        LoseQuestPanel();
        Invoke(nameof(ActivateQuestGiver), Random.Range(ReofferMin, ReofferMaxExclusive));
    }

    /// <summary>Hides this quest's map marks and lets them go.</summary>
    public void LoseQuestPanel()
    {
        foreach (var icon in myQuestIcons) icon.enabled = false;
        myQuestIcons = [];
        myQuestMiniIcons = [];
    }

    public void ActivateQuestGiver()
    {
        myQuestStatus = QuestStatus.readyToStart;
        InitializeMission();
        SetStatusSymbol();
    }

    public void DeactivateQuestGiver() => myQuestStatus = QuestStatus.idle;

    /// <summary>Forgets this name's quest state.</summary>
    public void ResetData()
    {
        Prefs.DeleteKey(Key("QuestStatus"));
        Prefs.DeleteKey(Key("QuestCurCompletion"));
        for (int i = 0; i < questItems.Length; i++) Prefs.DeleteKey(LevelKey(i));
        Prefs.DeleteKey(Key("QuestItem"));
    }

    private const int QuestTypeCount = 6;

    /// <summary>Back to what a giver holds before its start, so nothing of the former member's quest carries over.</summary>
    private void ForgetQuest()
    {
        isInitialized = false;
        questGiverName = questMissionName = "";
        myQuestStatus = QuestStatus.readyToStart;
        myQuestType = QuestType.Collect;
        questItemIndex = curCompletionAmount = 0;
        questStatusParticles?.Stop();
    }

    private int PackId => SimManager.instance.GetPackID(myBehaveScript.mateOrderIndex + 1);

    private string Key(string word) => SimManager.instance.Keys.OfSlotNamed(questGiverName, word);

    private string LevelKey(int item) => SimManager.instance.Keys.OfSlotNamed(questGiverName, item, "QuestLevel");

    /// <summary>The saved status; anything but offered, in progress or completed reads as offered.</summary>
    private QuestStatus ReadSavedStatus()
    {
        int saved = Prefs.GetInt(Key("QuestStatus"));
        return saved is >= 0 and <= 2 ? (QuestStatus)saved : QuestStatus.readyToStart;
    }

    private bool TryReadSavedType(out QuestType type)
    {
        string key = Key("QuestType");
        int saved = Prefs.GetInt(key, -1);
        type = (QuestType)saved;
        return Prefs.HasKey(key) && saved is >= 0 and < QuestTypeCount && ItemCount((QuestType)saved) > 0;
    }

    private bool TryReadSavedItem(out int item)
    {
        string key = Key("QuestItem");
        item = Prefs.GetInt(key, -1);
        return Prefs.HasKey(key) && item >= 0 && item < ItemCount(myQuestType);
    }

    private int DrawItemIndex() => myQuestType is QuestType.Feed or QuestType.Race ? 0 : Random.Range(0, ItemCount(myQuestType));

    /// <summary>How many items, targets or bosses a type draws from; Feed and Race have the one.</summary>
    private int ItemCount(QuestType type) => type switch
    {
        QuestType.Boss => bossTargets.Length,
        QuestType.Collect => questItems.Length,
        QuestType.Kill => allKillCollects.Length,
        QuestType.Catch => catchItems.Length,
        _ => 1,
    };
}
