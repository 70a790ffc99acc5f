using Wildmane.Engine.Relations;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Scenes;

/// <summary>The mate template of each animal kind: the hub, its three behaviours and its relationship member.</summary>
public static class MateTemplates
{
    public static Template[] ForAllKinds() =>
        [.. Enumerable.Range(0, AnimalKindTable.Kinds.Count).Select(ForKind)];

    public static Template ForKind(int kind) => new($"Mate {AnimalKindTable.Kinds[kind].animalName}", scene =>
    {
        var mate = new GameObject(scene, $"Mate {AnimalKindTable.Kinds[kind].animalName}") { tag = "Mate", layer = Layers.Herd };
        mate.AddComponent<MateIdleBehavior>().enabled = false;
        mate.AddComponent<MateFollowBehavior>().enabled = false;
        mate.AddComponent<MateAggressiveScript>().enabled = false;
        mate.AddComponent<MateBehaviorController>();
        mate.AddComponent<RelationshipMember>();
        var panelAnchor = new GameObject(scene, "Panel Anchor", mate.transform);
        panelAnchor.transform.LocalPosition = new System.Numerics.Vector3(0f, 2.2f, 0f);
        mate.GetComponent<MateBehaviorController>()!.panelFollowTarget = panelAnchor.transform;
        return mate;
    });
}
