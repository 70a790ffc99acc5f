using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The sphere that travels with the played animal and switches the spawners it touches on, and those it leaves
/// into their wind-down. Its radius follows the view distance. The overlap is worked out here, once a frame for
/// every spawner, instead of by the physics' trigger pass: a sphere this wide would pair with every tree and
/// animal inside it each step for the sake of a few hundred fixed points.
/// </summary>
public sealed class SpawnEnabler : Behaviour
{
    /// <summary>The radius at the default view distance.</summary>
    public const float DefaultRadius = 95f;

    public float radius = DefaultRadius;

    /// <summary>Every spawner of the world; those switched off are passed over.</summary>
    public List<ProximityEnemySpawner> spawners = [];

    /// <summary>The world's effects and objects woken while this reach takes them in.</summary>
    public List<EnableOnApproach> approachers = [];

    protected override void Update()
    {
        if (!SimManager.instance.hasDoneLateStart) return;
        var here = transform.Position;
        for (int i = 0; i < spawners.Count; i++)
        {
            var spawner = spawners[i];
            if (!spawner.isActiveAndEnabled) continue;
            float reach = radius + spawner.triggerRadius;
            bool inside = Vector3.DistanceSquared(here, spawner.transform.Position) < reach * reach;
            if (inside == spawner.enablerInside) continue;
            spawner.enablerInside = inside;
            if (inside) spawner.ActivateSpawner();
            else spawner.BeginDeactivation();
        }

        WakeApproachers(here);
    }

    private void WakeApproachers(Vector3 here)
    {
        float reach = radius * radius;
        for (int i = 0; i < approachers.Count; i++)
        {
            var approacher = approachers[i];
            bool inside = Vector3.DistanceSquared(here, approacher.transform.Position) < reach;
            if (inside == approacher.enablerInside) continue;
            approacher.enablerInside = inside;
            if (inside) approacher.Approached();
            else approacher.Left();
        }
    }
}
