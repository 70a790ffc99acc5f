using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Collections;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The pools of wild animals: instances are made up to each species' limit, handed out near the herd's level and
// taken back hidden under the pool holder, never destroyed.
public sealed partial class SimManager
{
    /// <summary>Chance that a spawner allowed to do so yields the played kind instead of the species it drew.</summary>
    private const float ForcedSpawnChance = 0.05f;

    public Dinosaurs[] forestAnimalList = [];
    public Dinosaurs[] humanEnemiesList = [];
    public Dinosaurs[] critterEnemiesList = [];

    /// <summary>Eggs of each shell made ready with the pools, for the spawners' first eggs.</summary>
    private const int ReadyEggsPerShell = 4;

    /// <summary>The eggs the spawners show, shared by them all.</summary>
    public EggStock? spawnerEggs;

    /// <summary>Parent of every resting instance, at the world origin.</summary>
    public GameObject? dinoPoolHolder;

    /// <summary>Every wild animal and pooled fish handed out and neither returned nor reported killed.</summary>
    public List<GameObject> allEnemiesList = [];

    // Hand-outs asked for without a stream of the caller's own (den prey, crowds) draw here, apart from the
    // scene's shared stream, so a new behaviour drawing at start-up does not change which animals appear.
    private const int HandOutStreamSalt = 1;
    private GameRandom? handOutRolls;

    private GameRandom HandOutRolls => handOutRolls ??= scene.Random.Fork(HandOutStreamSalt);

    /// <summary>A group of one forest species drawn from the list, near the herd's level; empty when no listed species has room.</summary>
    public List<GameObject> GetDinosaurs(int[] possibleAnimalIndexes, bool canForceSpawnAnimal) =>
        GetDinosaurs(possibleAnimalIndexes, canForceSpawnAnimal, []);

    /// <summary>As <see cref="GetDinosaurs(int[], bool)"/>, adding the group to a list the caller keeps.</summary>
    public List<GameObject> GetDinosaurs(int[] possibleAnimalIndexes, bool canForceSpawnAnimal, List<GameObject> result, GameRandom? rolls = null)
    {
        int forced = canForceSpawnAnimal ? curAnimalIndex : -1;
        return HandOutGroup(forestAnimalList, EnemyBehaviorController.EnemyType.forestAnimal, possibleAnimalIndexes, forced, 1.1f, 1.4f, result, rolls ?? HandOutRolls);
    }

    /// <summary>A group of one critter species drawn from the list; empty when no listed species has room.</summary>
    public List<GameObject> GetCritterEnemy(int[] possibleAnimalIndexes) => GetCritterEnemy(possibleAnimalIndexes, []);

    public List<GameObject> GetCritterEnemy(int[] possibleAnimalIndexes, List<GameObject> result, GameRandom? rolls = null) =>
        HandOutGroup(critterEnemiesList, EnemyBehaviorController.EnemyType.critter, possibleAnimalIndexes, -1, 1f, 1.4f, result, rolls ?? HandOutRolls);

    /// <summary>Up to the given number of fish, each of its own random species, near the played animal's level.</summary>
    public List<GameObject> GetHumanEnemy(int[] possibleAnimalIndexes, int numToSpawn) => GetHumanEnemy(possibleAnimalIndexes, numToSpawn, []);

    public List<GameObject> GetHumanEnemy(int[] possibleAnimalIndexes, int numToSpawn, List<GameObject> result, GameRandom? rolls = null)
    {
        if (possibleAnimalIndexes.Length == 0) return result;
        var r = rolls ?? HandOutRolls;
        for (int f = 0; f < numToSpawn; f++)
        {
            int i = r.Range(0, possibleAnimalIndexes.Length);
            while (humanEnemiesList[possibleAnimalIndexes[i]].SpawnCapacity < 1)
            {
                if (++i >= possibleAnimalIndexes.Length) return result;
            }

            HandOut(humanEnemiesList[possibleAnimalIndexes[i]], EnemyBehaviorController.EnemyType.fish, curLevel, 1.4f, 1.7f, result, r);
        }

        return result;
    }

    /// <summary>
    /// Takes an animal back into its species pool, hidden at the origin. One already resting there is left alone,
    /// so no pool ever holds an animal twice however many ways it is sent back.
    /// </summary>
    public void ReturnDinosaur(GameObject? go)
    {
        if (!go.Present()) return;
        var hub = go.GetComponent<EnemyBehaviorController>();
        if (hub is null || hub.isPooled) return;
        hub.TurnOffAllBehaviors();
        TweenManager.For(scene).KillOn(go);
        if (hub.mainCollider is not null) hub.mainCollider.enabled = true;
        hub.LeaveSpawnGroup();
        hub.CancelAllTimers();
        go.SetActive(false);
        go.transform.SetParent(dinoPoolHolder?.transform, false);
        go.transform.Position = Vector3.Zero;
        var pool = PoolsOf(hub.myEnemyType)[hub.enemyIndex];
        pool.pooledDinos.Add(go);
        pool.amountInPool++;
        hub.isPooled = true;
        allEnemiesList.RemoveSame(go);
    }

    /// <summary>A spawner's whole group goes back, in list order.</summary>
    public void ReturnDinosaurs(List<GameObject> dinoList)
    {
        // Members are told first that this group is being emptied, so returning them does not edit the list walked here.
        for (int i = 0; i < dinoList.Count; i++) dinoList[i].GetComponent<EnemyBehaviorController>()?.ForgetSpawnGroup(dinoList);
        for (int i = 0; i < dinoList.Count; i++) ReturnDinosaur(dinoList[i]);
    }

    /// <summary>A game reset: every living land animal stops fighting and goes back to where it was placed; fish stay.</summary>
    public void ResetDinosaurs()
    {
        for (int i = 0; i < allEnemiesList.Count; i++)
        {
            var animal = allEnemiesList[i];
            if (animal.CompareTag(WildTags.Fish)) continue;
            animal.GetComponent<EnemyAggressiveScript>()?.ReturnToIdle();
            animal.GetComponent<EnemyIdleBehavior>()?.ResetState();
        }
    }

    /// <summary>
    /// Makes every pool's instances up to its size, resting switched off under the holder before they ever wake:
    /// nothing of them runs and nothing is drawn from the scene's random streams until a hand-out takes one. The
    /// spawners' resting eggs are made up again with them.
    /// </summary>
    public void MakeSpeciesPoolsReady()
    {
        foreach (var pools in (Dinosaurs[][])[forestAnimalList, critterEnemiesList, humanEnemiesList])
        {
            foreach (var pool in pools)
            {
                pool.readyDinos.EnsureCapacity(pool.amountToPool);
                while (pool.totalSpawned + pool.readyDinos.Count < pool.amountToPool) pool.readyDinos.Add(MakeReady(pool));
            }
        }

        spawnerEggs?.MakeReady(scene, ReadyEggsPerShell);
    }

    // Switched off inside the making, so the flush at its end finds it inactive and neither wakes nor enables it.
    private GameObject MakeReady(Dinosaurs pool)
    {
        var animal = scene.Construct(() =>
        {
            var made = pool.dinoTemplate.Instantiate(scene, Vector3.Zero, Quaternion.Identity, dinoPoolHolder?.transform);
            made.SetActive(false);
            return made;
        });
        PrepareResting(animal, pool);
        return animal;
    }

    /// <summary>
    /// A switched-off animal gets now what it would make at its first waking in play: its animators' events bound,
    /// its solver bodies, shapes and sink made, and room in its group list for its species' largest group. What it
    /// already has is kept.
    /// </summary>
    internal void PrepareResting(GameObject animal)
    {
        var hub = animal.GetComponent<EnemyBehaviorController>()!;
        PrepareResting(animal, PoolsOf(hub.myEnemyType)[hub.enemyIndex]);
    }

    private void PrepareResting(GameObject animal, Dinosaurs pool)
    {
        foreach (var animator in animal.GetComponentsInChildren<Animator>(true)) animator.BindEvents();
        PhysicsWorld.Of(scene).MakeReady(animal);
        animal.GetComponent<EnemyAggressiveScript>()?.MakeSinkReady();
        animal.GetComponent<EnemyBehaviorController>()?.myPackDinos.EnsureCapacity(pool.maxToSpawn);
    }

    /// <summary>A ready instance wakes where a new one would be made, at the origin: its first enabling draws its looks then, as a new one's does.</summary>
    private static GameObject WakeReady(Dinosaurs pool)
    {
        var animal = pool.readyDinos[^1];
        pool.readyDinos.RemoveAt(pool.readyDinos.Count - 1);
        animal.transform.SetParent(null, false);
        animal.SetActive(true);
        return animal;
    }

    private Dinosaurs[] PoolsOf(EnemyBehaviorController.EnemyType family) => family switch
    {
        EnemyBehaviorController.EnemyType.fish => humanEnemiesList,
        EnemyBehaviorController.EnemyType.critter => critterEnemiesList,
        _ => forestAnimalList,
    };

    /// <summary>
    /// Draws a species from the list, then walks forward through the list (never wrapping) to the first species
    /// with room for a whole group of its own rolled size.
    /// </summary>
    private List<GameObject> HandOutGroup(Dinosaurs[] pools, EnemyBehaviorController.EnemyType family, int[] possibleAnimalIndexes, int forcedSpecies, float minScale, float maxScale, List<GameObject> result, GameRandom rolls)
    {
        if (possibleAnimalIndexes.Length == 0) return result;
        int i = rolls.Range(0, possibleAnimalIndexes.Length);
        int s = possibleAnimalIndexes[i];
        if (forcedSpecies >= 0 && Array.IndexOf(possibleAnimalIndexes, forcedSpecies) >= 0 && rolls.Value < ForcedSpawnChance) s = forcedSpecies;
        int n = rolls.Range(pools[s].minToSpawn, pools[s].maxToSpawn + 1);
        while (pools[s].SpawnCapacity < n)
        {
            if (++i >= possibleAnimalIndexes.Length) return result;
            s = possibleAnimalIndexes[i];
            n = rolls.Range(pools[s].minToSpawn, pools[s].maxToSpawn + 1);
        }

        for (int k = 0; k < n; k++) HandOut(pools[s], family, highestWolfLevel, minScale, maxScale, result, rolls);
        return result;
    }

    /// <summary>One instance out of its pool (made from the template while the species has room), levelled, sized and voiced.</summary>
    private void HandOut(Dinosaurs pool, EnemyBehaviorController.EnemyType family, int levelBasis, float minScale, float maxScale, List<GameObject> result, GameRandom rolls)
    {
        GameObject animal;
        EnemyBehaviorController hub;
        if (pool.pooledDinos.Count == 0)
        {
            animal = pool.readyDinos.Count > 0 ? WakeReady(pool) : pool.dinoTemplate.Instantiate(scene, Vector3.Zero, Quaternion.Identity);
            hub = animal.GetComponent<EnemyBehaviorController>()!;
            pool.totalSpawned++;
        }
        else
        {
            animal = pool.pooledDinos[0];
            pool.pooledDinos.RemoveAt(0);
            pool.amountInPool--;
            hub = animal.GetComponent<EnemyBehaviorController>()!;
            hub.StartClean();
        }

        hub.isPooled = false;
        animal.SetActive(true);
        animal.GetComponent<EnemyAggressiveScript>()!.UpdateStatsForLevel(levelBasis);
        if (family != EnemyBehaviorController.EnemyType.forestAnimal) hub.myIdleBehavior.enabled = true;
        animal.transform.SetParent(null);
        animal.transform.LocalScale = new Vector3(rolls.Range(minScale, maxScale));
        var voice = animal.GetComponent<AudioSource>();
        if (voice is not null) voice.pitch = rolls.Range(0.8f, 1.2f);
        if (family == EnemyBehaviorController.EnemyType.forestAnimal) hub.Spawned();
        result.Add(animal);
        allEnemiesList.Add(animal);
    }
}
