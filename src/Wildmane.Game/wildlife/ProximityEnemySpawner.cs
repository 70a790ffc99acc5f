using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game;

/// <summary>
/// A volume that puts a group of wild animals out while the played animal's spawn-enabling sphere touches it and
/// sends the group back to the pools once the sphere has left and no member is needed any more. It draws from a
/// stream of its own, so its groups never depend on what anything else drew. The group list is
/// the spawner's own for its whole life, so handing out and taking back make no garbage.
/// </summary>
public sealed partial class ProximityEnemySpawner : Behaviour
{
    /// <summary>How often, after the sphere left, the spawner checks whether its group may go.</summary>
    public const float DeactivationCheckDelay = 3f;

    /// <summary>The trigger's radius.</summary>
    public float triggerRadius = 12f;

    public bool isActive;
    public List<GameObject> myDinos = [];
    public SpawnerType mySpawnType;

    /// <summary>Fish count range: the lower bound included, the upper excluded.</summary>
    public int minDogToSpawn = 1;
    public int maxDogToSpawn = 4;

    /// <summary>By map zone.</summary>
    public BiomeSpawns[] allBiomeDetails = [];
    public bool canForceSpawnMainAnimal = true;
    public EggStock eggs = new([]);
    public GameObject? myEgg;
    public bool spawnEgg = true;
    public float horizontalSpawnDistance = 5f;

    /// <summary>The spawn-enabling sphere overlaps the trigger (kept by the sphere).</summary>
    internal bool enablerInside;

    private TerrainSet? terrain;

    protected override void Start() => terrain = scene.Services.Find<TerrainSet>();

    /// <summary>The sphere touched the spawner: a new group, or the waiting group kept.</summary>
    public void ActivateSpawner()
    {
        if (isActive)
        {
            CancelInvoke(nameof(DeactivateSpawner));
            return;
        }

        isActive = true;
        var manager = SimManager.instance;
        var zones = allBiomeDetails;
        int zone = Math.Clamp(manager.curZoneIndex, 0, Math.Max(0, zones.Length - 1));
        int[] species = zones.Length == 0 ? [] : zones[zone].spawnableAnimalIndexes;
        myDinos.Clear();
        switch (mySpawnType)
        {
            case SpawnerType.animal:
                manager.GetDinosaurs(species, canForceSpawnMainAnimal, myDinos, PlacedRandom);
                break;
            case SpawnerType.fish:
                manager.GetHumanEnemy(species, PlacedRandom.Range(minDogToSpawn, maxDogToSpawn), myDinos, PlacedRandom);
                break;
            default:
                manager.GetCritterEnemy(species, myDinos, PlacedRandom);
                break;
        }

        PlaceGroup();
    }

    /// <summary>The sphere left: every 3 s the group is checked until no member is needed.</summary>
    public void BeginDeactivation()
    {
        Invoke(AnyMemberNeeded() ? nameof(BeginDeactivation) : nameof(DeactivateSpawner), DeactivationCheckDelay);
    }

    public void DeactivateSpawner()
    {
        if (!isActive) return;
        if (AnyMemberNeeded())
        {
            Invoke(nameof(BeginDeactivation), DeactivationCheckDelay);
        }
        else
        {
            isActive = false;
            SimManager.instance.ReturnDinosaurs(myDinos);
            myDinos.Clear();
        }

        myEgg?.SetActive(false);
    }

    /// <summary>Switched off (the extra spawners follow the view distance): the group goes back at once.</summary>
    protected override void OnDisable()
    {
        CancelInvoke();
        enablerInside = false;
        if (!isActive) return;
        isActive = false;
        SimManager.instance.ReturnDinosaurs(myDinos);
        myDinos.Clear();
    }

    /// <summary>Scatters the group handed out around the spawner, places each member and shows the egg a group of egg layers earns.</summary>
    internal void PlaceGroup()
    {
        var s = transform.Position;
        float d = horizontalSpawnDistance;
        int roll = PlacedRandom.Range(0, 10);
        bool deservesEgg = false;
        for (int i = 0; i < myDinos.Count; i++)
        {
            var member = myDinos[i];
            var p = new Vector3(PlacedRandom.Range(s.X - d, s.X + d), MemberHeight(s.Y), PlacedRandom.Range(s.Z - d, s.Z + d));
            // Land animals and critters stand on the ground under their scattered spot.
            if (mySpawnType != SpawnerType.fish && terrain is not null) p.Y = terrain.SampleHeight(p) + (mySpawnType == SpawnerType.critter ? 0.3f : 0f);
            member.transform.SetPositionAndRotation(p, Angles.Yaw(PlacedRandom.Range(0f, 360f)));
            var hub = member.GetComponent<EnemyBehaviorController>()!;
            hub.SetInitialParameters(s, myDinos, roll);
            deservesEgg |= mySpawnType == SpawnerType.animal && LaysEgg(hub.enemyIndex);
        }

        if (spawnEgg && deservesEgg) ShowEgg(s);
    }

    private float MemberHeight(float y) => mySpawnType switch
    {
        SpawnerType.fish => PlacedRandom.Range(y - 0.2f, y),
        SpawnerType.critter => y + 0.3f,
        _ => y,
    };

    /// <summary>Groups of these species leave an egg by the spawner.</summary>
    internal static bool LaysEgg(int species) => species is 0 or 2 or 8 or 13;

    private void ShowEgg(Vector3 at)
    {
        if (myEgg is null)
        {
            if (eggs.Shells == 0) return;
            myEgg = eggs.Take(scene, PlacedRandom.Range(0, eggs.Shells), at);
        }

        myEgg.SetActive(true);
        myEgg.transform.LocalScale = new Vector3(PlacedRandom.Range(2f, 4f));
    }

    private bool AnyMemberNeeded()
    {
        bool needed = false;
        for (int i = 0; i < myDinos.Count; i++) needed |= myDinos[i].GetComponent<EnemyBehaviorController>()!.CheckIsActive();
        return needed;
    }
}
