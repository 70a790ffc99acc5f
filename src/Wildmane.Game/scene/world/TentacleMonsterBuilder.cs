using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Sets the tentacle monster in the middle of the mire's lagoon, woken by the played animal coming into the lagoon.</summary>
internal static class TentacleMonsterBuilder
{
    public const string LagoonName = "Mire Lagoon";

    /// <summary>The waking sphere reaches this far round the monster.</summary>
    public const float WakeRadius = 40f;

    public static TentacleMonsterController Build(Scene scene, Transform parent)
    {
        var lagoon = LakeTable.Lakes.Single(l => l.Name == LagoonName);
        var monster = HazardTemplates.TentacleMonster().Instantiate(scene, lagoon.SurfaceCenter, Quaternion.Identity, parent);
        var controller = monster.GetComponent<TentacleMonsterController>()!;
        var wake = new GameObject(scene, "Tentacle Wake", parent) { layer = Layers.Trigger };
        wake.transform.Position = lagoon.SurfaceCenter;
        TemplateParts.TriggerSphere(wake, WakeRadius);
        wake.AddComponent<TentacleLagoonTrigger>().monster = controller;
        return controller;
    }
}
