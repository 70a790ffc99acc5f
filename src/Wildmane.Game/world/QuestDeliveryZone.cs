using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Where a runaway quest animal gets away for good: one that runs into this volume is gone.</summary>
public sealed class QuestDeliveryZone : Behaviour
{
    public const string QuestAnimalTag = "QuestAnimal";

    public QuestGiver? originQuestGiver;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(QuestAnimalTag)) return;
        // The tagged collider is the runaway's body; the whole animal goes with it.
        var runaway = other.GetComponentInParent<QuestAnimal>()?.gameObject ?? other.gameObject;
        scene.Destroy(runaway);
    }
}
