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
                SpawnCatchItem(FirstOf(myQuestIcons), FirstOf(myQuestMiniIcons));
                break;
        }
    }

    /// <summary>Places the items still to be found, one every 0.1 s.</summary>
    public IEnumerator SpawnQuestItems()
    {
        for (int i = 0; i < totalCompletionAmount - curCompletionAmount; i++)
        {
            SpawnQuestItem(At(myQuestIcons, i), At(myQuestMiniIcons, i));
            yield return new WaitForSeconds(SpawnInterval);
        }
    }

    public void SpawnQuestItem(QuestIcon? newQuestIcon, QuestIcon? newQuestMiniIcon)
    {
        if (questItemIndex < questItems.Length) Place(questItems[questItemIndex].itemTemplate, newQuestIcon, newQuestMiniIcon);
    }

    public void SpawnCatchItem(QuestIcon? newQuestIcon, QuestIcon? newQuestMiniIcon)
    {
        if (questItemIndex < catchItems.Length) Place(catchItems[questItemIndex].catchableTemplate, newQuestIcon, newQuestMiniIcon);
    }

    /// <summary>One object on a free spot, settled on what lies under it, with its two marks. No spot, no object.</summary>
    private void Place(Template template, QuestIcon? mapIcon, QuestIcon? miniIcon)
    {
        var spot = SimManager.instance.GetFreeMissionSpot();
        if (spot is null) return;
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
