using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// One group of wild animals placed once the herd is set up, so that animals roam near the played animal before
/// the map has its spawners: a group drawn from the meadow species, scattered around the group's point.
/// </summary>
public sealed class StarterSpawnGroup : Behaviour
{
    /// <summary>The meadow habitat's species list.</summary>
    private static readonly int[] MeadowSpecies = [11, 0, 13, 10, 1, 0];

    /// <summary>Where the groups stand, from the spawn point.</summary>
    private static readonly Vector2[] Offsets = [new(28f, 22f), new(-30f, 18f), new(12f, -34f), new(-24f, -30f)];

    public int[] possibleAnimalIndexes = MeadowSpecies;
    public float horizontalSpawnDistance = 5f;

    /// <summary>The animals placed, this group's spawner list.</summary>
    public List<GameObject> myDinos = [];

    public static void PlaceAround(Scene scene, Vector3 spawnPoint)
    {
        foreach (var offset in Offsets)
        {
            new GameObject(scene, "Starter Wild Group", spawnPoint + new Vector3(offset.X, 0f, offset.Y)).AddComponent<StarterSpawnGroup>();
        }
    }

    protected override void Update()
    {
        var manager = SimManager.instance;
        if (!manager.hasDoneLateStart) return;
        enabled = false;
        myDinos = manager.GetDinosaurs(possibleAnimalIndexes, true);
        var terrain = scene.Services.Find<TerrainSet>();
        var s = transform.Position;
        float d = horizontalSpawnDistance;
        int roll = Random.Range(0, 10);
        var spawn = s with { Y = terrain?.SampleHeight(s) ?? s.Y };
        foreach (var animal in myDinos)
        {
            var p = new Vector3(Random.Range(s.X - d, s.X + d), 0f, Random.Range(s.Z - d, s.Z + d));
            p.Y = terrain?.SampleHeight(p) ?? s.Y;
            animal.transform.SetPositionAndRotation(p, Angles.Yaw(Random.Range(0f, 360f)));
            animal.GetComponent<EnemyBehaviorController>()!.SetInitialParameters(spawn, myDinos, roll);
        }
    }
}
