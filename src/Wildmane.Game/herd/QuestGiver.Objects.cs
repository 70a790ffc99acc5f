using System.Collections;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// The quest's targets in the world: the items of a finding quest and the animal of a catching quest, placed on open
// ground with their map marks, and the mark of a boss's arena.
public sealed partial class QuestGiver
{
    private const float SpawnInterval = 0.1f;
    private static readonly WaitForSeconds SpawnWait = new(SpawnInterval);

    public QuestIcon[] myQuestIcons = [];
    public QuestIcon[] myQuestMiniIcons = [];
    public List<Transform> myQuestSpots = [];
    public int rayLayerMask;
    public float rayLength = 25f;

    /// <summary>World to map scale of the marks.</summary>
    public float iconPositionMultiplier = 0.2f;

    /// <summary>Takes the marks; a running quest places its targets (again, after a restart).</summary>
    public void SetQuestIcons(QuestIcon[] questIcons, QuestIcon[] mini_questIcons)
    {
        myQuestIcons = questIcons;
        myQuestMiniIcons = mini_questIcons;
        if (myQuestStatus != QuestStatus.inProgress) return;
        switch (myQuestType)
        {
            case QuestType.Collect:
                StartCoroutine(nameof(SpawnQuestItems));
                break;
            case QuestType.Boss when questItemIndex < bossTargets.Length && bossTargets[questItemIndex].targetPosition is { } boss:
                ShowIcon(FirstOf(myQuestIcons), boss.Position);
                ShowIcon(FirstOf(myQuestMiniIcons), boss.Position);
                break;
            case QuestType.Catch:
                SpawnCatchItemWhenFree();
                break;
        }
    }

    /// <summary>
    /// Places the items still to be found, one every 0.1 s. A search that found no open ground is tried again at
    /// the next tick, so no item of the quest goes missing; the quest ending stops it.
    /// </summary>
    public IEnumerator SpawnQuestItems()
    {
        int placed = 0;
        while (placed < totalCompletionAmount - curCompletionAmount && myQuestStatus == QuestStatus.inProgress)
        {
            if (SpawnQuestItem(At(myQuestIcons, placed), At(myQuestMiniIcons, placed))) placed++;
            yield return SpawnWait;
        }
    }

    /// <summary>Places one item of the finding quest; false when no open ground was found this time.</summary>
    public bool SpawnQuestItem(QuestIcon? newQuestIcon, QuestIcon? newQuestMiniIcon) =>
        questItemIndex >= questItems.Length || Place(questItems[questItemIndex].itemTemplate, newQuestIcon, newQuestMiniIcon);

    /// <summary>Places the animal of the catching quest; false when no open ground was found this time.</summary>
    public bool SpawnCatchItem(QuestIcon? newQuestIcon, QuestIcon? newQuestMiniIcon) =>
        questItemIndex >= catchItems.Length || Place(catchItems[questItemIndex].catchableTemplate, newQuestIcon, newQuestMiniIcon);

    /// <summary>The catching quest's animal, tried again every 0.1 s while no open ground is found and the quest runs.</summary>
    public void SpawnCatchItemWhenFree()
    {
        if (!IsRunning(QuestType.Catch)) return;
        if (!SpawnCatchItem(FirstOf(myQuestIcons), FirstOf(myQuestMiniIcons))) Invoke(nameof(SpawnCatchItemWhenFree), SpawnInterval);
    }

    /// <summary>Stops placing, takes every item and animal this giver placed out of the world and hides their marks.</summary>
    private void RemovePlacedObjects()
    {
        StopCoroutine(nameof(SpawnQuestItems));
        var manager = SimManager.instance;
        foreach (var placed in scene.FindAll<QuestCollectible>(includeInactive: true).Where(c => c.originQuestGiver == this).ToList())
        {
            if (manager.curCollectObject == placed.gameObject) manager.HideCollectAction(placed.gameObject);
            scene.Destroy(placed.gameObject);
        }

        LoseQuestPanel();
    }

    /// <summary>One object on a free spot, settled on what lies under it, with its two marks; false when no spot was found.</summary>
    private bool Place(Template template, QuestIcon? mapIcon, QuestIcon? miniIcon)
    {
        var spot = SimManager.instance.GetFreeMissionSpot();
        if (spot is null) return false;
        myQuestSpots.Add(spot);
        var placed = template.Instantiate(scene, spot.Position, Quaternion.Identity);
        if (PhysicsWorld.Of(scene).Raycast(placed.transform.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, rayLength, rayLayerMask))
        {
            placed.transform.Position = hit.point;
        }

        var collectible = placed.GetComponent<QuestCollectible>() ?? placed.AddComponent<QuestCollectible>();
        collectible.originQuestGiver = this;
        collectible.myMapSprite = mapIcon;
        collectible.myMiniMapSprite = miniIcon;
        ShowIcon(mapIcon, spot.Position);
        ShowIcon(miniIcon, spot.Position);
        return true;
    }

    private void ShowIcon(QuestIcon? icon, Vector3 world)
    {
        if (icon is null) return;
        icon.enabled = true;
        icon.localPosition = new Vector2(world.X, world.Z) * iconPositionMultiplier;
    }

    private static QuestIcon? FirstOf(QuestIcon[] icons) => At(icons, 0);

    private static QuestIcon? At(QuestIcon[] icons, int i) => i < icons.Length ? icons[i] : null;
}
