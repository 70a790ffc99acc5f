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
