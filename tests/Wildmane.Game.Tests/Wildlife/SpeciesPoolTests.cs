using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>Handing animals out of their species pools and taking them back.</summary>
public sealed class SpeciesPoolTests
{
    private const int Bear = 3;
    private const int Coyote = 1;

    [Fact]
    public void AHandedOutAnimalIsLiveLevelledSizedAndVoiced()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var group = m.GetDinosaurs([Bear], false);

        var bear = Assert.Single(group);
        Assert.True(bear.activeInHierarchy);
        Assert.Null(bear.transform.Parent);
        Assert.Contains(bear, m.allEnemiesList);
        Assert.InRange(bear.transform.LocalScale.X, 1.1f, 1.4f);
        Assert.InRange(bear.GetComponent<AudioSource>()!.pitch, 0.8f, 1.2f);
        var fight = bear.GetComponent<EnemyAggressiveScript>()!;
        Assert.InRange(fight.myLevel, Math.Max(1, m.highestWolfLevel - 4), m.highestWolfLevel + 2);
        Assert.Equal(EnemyAggressiveScript.LevelHealth(fight.myLevel, 220), fight.maxHealth);
        Assert.Equal(fight.maxHealth, fight.curHealth);
        var hub = bear.GetComponent<EnemyBehaviorController>()!;
        Assert.True(hub.myIdleBehavior.enabled);
        Assert.Equal(1, WildWorld.RunningBehaviours(hub));
        Assert.True(hub.IsInvoking("HandleConstantPositioning"));
    }

    /// <summary>
    /// Every pool is made to its size as the world starts, switched off under the holder before it ever wakes: a
    /// first hand-out takes one of those where it would make an instance, so no spawner makes one in play.
    /// </summary>
    [Fact]
    public void EveryPoolIsMadeReadyAtTheStartAndAFirstHandOutMakesNoInstance()
    {
        var m = WorldHost.Started().Manager;
        var pools = m.forestAnimalList.Concat(m.critterEnemiesList).Concat(m.humanEnemiesList).ToList();

        Assert.All(pools, p => Assert.Equal(p.amountToPool, p.totalSpawned + p.readyDinos.Count));
        Assert.All(pools.SelectMany(p => p.readyDinos), a => Assert.False(a.activeSelf));
        Assert.All(pools.SelectMany(p => p.readyDinos), a => Assert.Equal(m.dinoPoolHolder!.transform, a.transform.Parent));
        var pool = m.forestAnimalList[Bear];
        Assert.Empty(pool.pooledDinos);
        var ready = pool.readyDinos.ToList();
        int spawned = pool.totalSpawned;
        var bear = Assert.Single(m.GetDinosaurs([Bear], false));

        Assert.Contains(bear, ready);
        Assert.Equal(spawned + 1, pool.totalSpawned);
        Assert.True(bear.activeInHierarchy);
        Assert.Null(bear.transform.Parent);
        Assert.True(bear.GetComponent<EnemyBehaviorController>()!.IsInvoking("HandleConstantPositioning"));
    }

    /// <summary>
    /// A ready instance wakes for the first time without garbage: its solver body, shapes, trigger holders and sink
    /// were made with it at the start.
    /// </summary>
    [Fact]
    public void AReadyInstancesFirstHandOutMakesNoGarbage()
    {
        var m = WorldHost.Started().Manager;
        int[] bears = [Bear];
        var group = new List<GameObject>(4);
        // A first one, taken back, takes the hand-out's own first-time costs and the scene's lists' room for one more.
        m.GetDinosaurs([Coyote], false, group);
        m.ReturnDinosaurs(group);
        group.Clear();
        var ready = m.forestAnimalList[Bear].readyDinos;
        var next = ready[^1];

        long before = GC.GetAllocatedBytesForCurrentThread();
        m.GetDinosaurs(bears, false, group);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(next, Assert.Single(group));
    }

    /// <summary>
    /// Ready instances draw nothing while they are made, at the start or in play: one handed out draws its looks from
    /// the world's shared stream as one made at that moment does, so a seeded world goes on exactly as if it made its
    /// animals as they were asked for.
    /// </summary>
    [Fact]
    public void AReadyInstanceHandedOutDrawsAsOneMadeThenWould()
    {
        // One world after the other: the manager is the process's one instance.
        var fromReady = HandOutAndRun(makeWhenAsked: false);
        var made = HandOutAndRun(makeWhenAsked: true);

        Assert.Equal(made, fromReady);
    }

    /// <summary>Bears or coyotes handed out in a fresh world: their looks, and the shared stream's next draws then and 50 steps later.</summary>
    private static (string Looks, int DrawAfter, int DrawLater) HandOutAndRun(bool makeWhenAsked)
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        WildCrowd.WidenPools(m, 1);
        if (makeWhenAsked)
        {
            foreach (var pool in m.forestAnimalList.Concat(m.critterEnemiesList).Concat(m.humanEnemiesList)) pool.readyDinos.Clear();
        }
        else
        {
            m.MakeSpeciesPoolsReady();
        }

        var hubs = m.GetDinosaurs([Bear, Coyote], false).Select(a => a.GetComponent<EnemyBehaviorController>()!);
        string looks = string.Join(" ", hubs.Select(h => $"{h.enemyIndex}:{h.myMatIndex}:{h.genderIndex}:{h.transform.LocalScale.X}"));
        int after = world.Scene.Random.Range(0, int.MaxValue);
        world.RunSteps(50);
        return (looks, after, world.Scene.Random.Range(0, int.MaxValue));
    }

    [Fact]
    public void AReturnedAnimalRestsHiddenAtTheOriginAndIsHandedOutNext()
    {
        var m = WildWorld.Started().Manager;
        var pool = m.forestAnimalList[Coyote];
        var coyote = m.GetDinosaurs([Coyote], false)[0];
        coyote.transform.Position = new Vector3(40f, 3f, 40f);
        int resting = pool.amountInPool;

        m.ReturnDinosaur(coyote);

        Assert.False(coyote.activeSelf);
        Assert.Equal(m.dinoPoolHolder!.transform, coyote.transform.Parent);
        Assert.Equal(Vector3.Zero, coyote.transform.Position);
        Assert.DoesNotContain(coyote, m.allEnemiesList);
        Assert.Equal(resting + 1, pool.amountInPool);
        Assert.Equal(pool.amountInPool, pool.pooledDinos.Count);
        // Returned ones join the back of the queue.
        Assert.Same(coyote, pool.pooledDinos[^1]);
    }

    [Fact]
    public void AnAnimalSentBackTwiceRestsInItsPoolOnceAndIsNeverHandedOutTwice()
    {
        var m = WildWorld.Started().Manager;
        var pool = m.forestAnimalList[Bear];
        var bear = m.GetDinosaurs([Bear], false)[0];

        // Its carcass disappeared, and then its spawner shut down.
        m.ReturnDinosaur(bear);
        m.ReturnDinosaur(bear);

        Assert.Single(pool.pooledDinos, o => ReferenceEquals(o, bear));
        Assert.Equal(pool.pooledDinos.Count, pool.amountInPool);
        var handedOut = new List<GameObject>();
        for (int i = 0; i < pool.amountToPool; i++) handedOut.AddRange(m.GetDinosaurs([Bear], false));
        Assert.Equal(pool.amountToPool, handedOut.Distinct().Count());
        Assert.Empty(m.GetDinosaurs([Bear], false));
    }

    [Fact]
    public void AMemberReturnedOnItsOwnLeavesItsSpawnGroupSoTheGroupsReturnSkipsIt()
    {
        var m = WildWorld.Started().Manager;
        var pool = m.forestAnimalList[Coyote];
        var group = m.GetDinosaurs([Coyote], false);
        foreach (var member in group) member.GetComponent<EnemyBehaviorController>()!.SetInitialParameters(Vector3.Zero, group, 5);
        var eaten = group[0];
        int others = group.Count - 1;

        m.ReturnDinosaur(eaten);
        // The coyote is out again with another group before the first group's spawner shuts down.
        for (int i = 0; i < pool.amountToPool && !eaten.activeSelf; i++) m.GetDinosaurs([Coyote], false);
        Assert.True(eaten.activeSelf);
        m.ReturnDinosaurs(group);

        Assert.DoesNotContain(eaten, group);
        Assert.Equal(others, group.Count);
        Assert.True(eaten.activeSelf);
        Assert.Contains(eaten, m.allEnemiesList);
        Assert.Equal(pool.pooledDinos.Count, pool.pooledDinos.Distinct().Count());
    }

    [Fact]
    public void ASpeciesWithoutRoomForAWholeGroupPassesTheRequestToTheNextListedSpecies()
    {
        var m = WildWorld.Started().Manager;
        var bears = m.forestAnimalList[Bear];
        var out1 = new List<GameObject>();
        for (int i = 0; i < bears.amountToPool; i++) out1.AddRange(m.GetDinosaurs([Bear], false));
        m.ReturnDinosaur(out1[0]);
        m.ReturnDinosaur(out1[1]);
        // Two bears can still be handed out, but every request now asks for three.
        bears.minToSpawn = bears.maxToSpawn = 3;
        Assert.Equal(2, bears.SpawnCapacity);

        Assert.Empty(m.GetDinosaurs([Bear], false));
        var moved = m.GetDinosaurs([Bear, Coyote], false);
        Assert.NotEmpty(moved);
        Assert.All(moved, a => Assert.Equal(Coyote, a.GetComponent<EnemyBehaviorController>()!.enemyIndex));
    }

    [Fact]
    public void AnEmptySpeciesListYieldsNoAnimals()
    {
        var m = WildWorld.Started().Manager;
        Assert.Empty(m.GetDinosaurs([], true));
        Assert.Empty(m.GetCritterEnemy([]));
        Assert.Empty(m.GetHumanEnemy([], 3));
        Assert.Empty(m.allEnemiesList);
    }

    [Fact]
    public void FishComeOneSpeciesEachSwimmingAtThePlayedAnimalsLevel()
    {
        var m = WildWorld.Started().Manager;
        var fish = m.GetHumanEnemy([0, 1, 2], 3);

        Assert.Equal(3, fish.Count);
        foreach (var f in fish)
        {
            Assert.Equal("Fish", f.tag);
            Assert.InRange(f.transform.LocalScale.X, 1.4f, 1.7f);
            var hub = f.GetComponent<EnemyBehaviorController>()!;
            Assert.Equal(EnemyBehaviorController.EnemyType.fish, hub.myEnemyType);
            Assert.True(hub.myIdleBehavior.enabled);
            Assert.InRange(hub.myAgressiveBehavior.myLevel, Math.Max(1, m.curLevel - 4), m.curLevel + 2);
        }
    }

    [Fact]
    public void AReturnedCritterRestsInItsOwnPoolAndIsTheNextOfItsSpeciesHandedOut()
    {
        var m = WildWorld.Started().Manager;
        var critter = m.GetCritterEnemy([2])[0];
        m.ReturnDinosaur(critter);

        Assert.Contains(critter, m.critterEnemiesList[2].pooledDinos);
        Assert.DoesNotContain(critter, m.forestAnimalList[2].pooledDinos);
        var pool = m.critterEnemiesList[2];
        while (pool.pooledDinos.Count > 1) m.GetCritterEnemy([2]);
        Assert.Contains(critter, m.GetCritterEnemy([2]));
    }

    [Fact]
    public void AResetSendsLandAnimalsBackToWhereTheyWerePlacedAndLeavesFishAlone()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 8f);
        var placedAt = coyote.myIdleBehavior.initPosition;
        WildWorld.Bite(coyote, 1);
        coyote.transform.Position += new Vector3(5f, 0f, 5f);
        var fish = m.GetHumanEnemy([0], 1)[0];
        fish.transform.Position = new Vector3(1f, -1f, 1f);

        m.ResetDinosaurs();

        Assert.Equal(placedAt, coyote.transform.Position);
        Assert.False(coyote.myAgressiveBehavior.enabled);
        Assert.True(coyote.myIdleBehavior.enabled);
        Assert.Equal(new Vector3(1f, -1f, 1f), fish.transform.Position);
    }
}
