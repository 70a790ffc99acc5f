using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The quest dialogue and the quest button over a mate in the den: the player opens a mate's quest, accepts it and
// hands it in for its experience.
public sealed partial class SimManager
{
    public const int QuestIconsPerPack = 10;

    /// <summary>The map and minimap marks quests may use, ten for each pack ID.</summary>
    public sealed class QuestIcons
    {
        public QuestIcon[] questSprites = [.. Enumerable.Range(0, QuestIconsPerPack).Select(_ => new QuestIcon())];
    }

    public GameObject? questHoverPanel;
    public FollowTarget? questHoverScript;
    public Sprite? questHoverIcon;

    /// <summary>The mate whose quest was opened last.</summary>
    public GameObject? curQuestGiver;

    public GameObject? questDescriptionPanel;
    public Sprite? questGiverAnimalSprite, questGiverAnimalManeSprite;
    public Label? questGiverNameLabel, questMissionNameLabel, quesDescriptionLabel, questObjectiveLabel, questItemLabel, questRewardLabel;
    public GameObject? questStartButtonsPanel, questFinishedButtonsPanel, questDismissButtonsPanel;
    public QuestIcons[] allQuestIcons = [.. Enumerable.Range(0, NaturalSlotCount).Select(_ => new QuestIcons())];
    public QuestIcons[] mini_allQuestIcons = [.. Enumerable.Range(0, NaturalSlotCount).Select(_ => new QuestIcons())];

    /// <summary>Bursts where a quest animal is caught.</summary>
    public Engine.Effects.ParticleEffect? questCaughtEffect;

    /// <summary>Where each boss appears, by boss index.</summary>
    public Transform[] bossSpawnTransforms = [];

    private QuestGiver? CurQuestGiver => curQuestGiver?.GetComponent<QuestGiver>();

    /// <summary>Remembers the mate; in the den its quest button shows over it while it has a quest.</summary>
    public void DisplayQuestActions(GameObject questGiver)
    {
        curQuestGiver = questGiver;
        var giver = questGiver.GetComponent<QuestGiver>();
        if (giver is null || !giver.IsActive || !isInDen) return;
        if (questHoverScript is not null) questHoverScript.target = giver.myBehaveScript.panelFollowTarget ?? questGiver.transform;
        if (questHoverIcon is not null) questHoverIcon.spriteName = giver.myQuestStatus.ToString();
        questHoverPanel?.SetActive(true);
    }

    public void ActivateQuestGiver()
    {
        CurQuestGiver?.Interact();
        HideMateHoverPanel();
    }

    public void AcceptQuest()
    {
        CurQuestGiver?.BeginQuest();
        HideAllQuestActions();
        questDescriptionPanel?.SetActive(false);
    }

    /// <summary>Hands in a completed or failed quest; a failed one pays nothing.</summary>
    public void FinishQuest()
    {
        var giver = CurQuestGiver;
        if (giver is null || giver.myQuestStatus is not (QuestStatus.completed or QuestStatus.failed)) return;
        if (giver.myQuestStatus == QuestStatus.failed) GainExperience(0, " Quest Failed!");
        else GainExperience(giver.questExperienceGain, " Quest Completed!");
        giver.FinishQuest();
        HideAllQuestActions();
    }

    public void HideQuest() => questDescriptionPanel?.SetActive(false);

    public void HideAllQuestActions()
    {
        if (questDescriptionPanel is not null && questDescriptionPanel.activeSelf) HideQuest();
        questHoverPanel?.SetActive(false);
    }

    public void GetQuestPanel(QuestGiver tempQuestGiver, int packID)
    {
        int p = Math.Clamp(packID, 0, allQuestIcons.Length - 1);
        tempQuestGiver.SetQuestIcons(allQuestIcons[p].questSprites, mini_allQuestIcons[p].questSprites);
    }

    public void DisplayQuestDialogue(MateBehaviorController questBehaveScript, string questGiverName, string questMissionName, string quesDescription,
        string questObjective, string questItem, string questReward, QuestStatus questStatus)
    {
        ShowMatePortrait(questGiverAnimalSprite, questGiverAnimalManeSprite, questBehaveScript, GetPackID(questBehaveScript.mateOrderIndex + 1));

        questDescriptionPanel?.SetActive(true);
        SetLabel(questGiverNameLabel, questGiverName);
        SetLabel(questMissionNameLabel, questMissionName);
        SetLabel(quesDescriptionLabel, quesDescription);
        SetLabel(questObjectiveLabel, questObjective);
        SetLabel(questItemLabel, questItem);
        SetLabel(questRewardLabel, questReward + "xp");
        questStartButtonsPanel?.SetActive(questStatus == QuestStatus.readyToStart);
        questDismissButtonsPanel?.SetActive(questStatus == QuestStatus.inProgress);
        // A lost race is handed in like a won one, for no experience, so the finish button shows for it too.
        questFinishedButtonsPanel?.SetActive(questStatus is QuestStatus.completed or QuestStatus.failed);
        questBehaveScript.Bark();
    }

    /// <summary>Until a tapped mate offers its actions, a key opens the quest of the nearest mate that has one.</summary>
    public void OpenNearestQuest()
    {
        var nearest = NearestQuestGiver();
        if (nearest is null) return;
        DisplayQuestActions(nearest.gameObject);
        ActivateQuestGiver();
    }

    /// <summary>Every mate counts the crop the played animal ate.</summary>
    public void CheckQuestCrops(int cropIndex)
    {
        for (int m = 0; m < MateSlotCount; m++) MateAt(m)?.GetComponent<QuestGiver>()?.CheckForEdibleMatch(cropIndex);
    }

    /// <summary>The played animal bit the animal of a catching quest: its quest counts it and it is gone.</summary>
    public void CaughtQuestItem(GameObject caught)
    {
        caught.GetComponent<QuestCollectible>()?.originQuestGiver?.CaughtQuestItem();
        if (questCaughtEffect is not null)
        {
            questCaughtEffect.transform.Position = caught.transform.Position;
            questCaughtEffect.Play();
        }

        scene.Destroy(caught);
    }

    private QuestGiver? NearestQuestGiver()
    {
        QuestGiver? nearest = null;
        float best = float.MaxValue;
        var from = curPlayer.transform.Position;
        for (int m = 0; m < MateSlotCount; m++)
        {
            var giver = MateAt(m)?.GetComponent<QuestGiver>();
            if (giver is null || !giver.IsActive) continue;
            float distance = System.Numerics.Vector3.DistanceSquared(giver.transform.Position, from);
            if (distance < best)
            {
                best = distance;
                nearest = giver;
            }
        }

        return nearest;
    }
}
