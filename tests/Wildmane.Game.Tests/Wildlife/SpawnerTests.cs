/*
 * Tests the life of a proximity spawner's group: ActivateSpawner draws animals from the manager's
 * pools, BeginDeactivation starts a delayed shutdown, and the animals go back once none is needed.
 * The pools reuse instances, so a spawner may return only those still in its myDinos list; several
 * tests follow one instance as it leaves that list. Spawner builds a spawner near the played
 * animal with a fixed species list, and MovePlayerAway must come before a shutdown that is meant
 * to finish. Other tests cover the egg, the fish count, the bond game and the spawner's
 * independence from the shared random stream.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.Wildlife;
using static Wildmane.Game.ProximityEnemySpawner;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>A proximity spawner's group: handed out, kept while needed, sent back only with what it still owns.</summary>
public sealed class SpawnerTests
{
    /// <summary>A species whose groups leave an egg.</summary>
    private const int EggLayer = 8;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's animals
    /// or spawners.
    /// </summary>
    private readonly WildWorld wild = WildWorld.Started();

    private SimManager Manager => wild.Manager;

    [Fact]
    public void ReEnteredSoonAfterLeavingTheSpawnerKeepsItsGroupAndAfterTheReturnItDrawsANewOne()
    {
        var spawner = LandSpawner([11]);
        spawner.ActivateSpawner();
        // Copied, because the spawner empties its own list on shutdown and the old members are
        // still needed for comparison.
        var first = spawner.myDinos.ToList();
        Assert.NotEmpty(first);
        MovePlayerAway();
        spawner.BeginDeactivation();
        wild.World.RunSeconds(2f);
        spawner.ActivateSpawner();
        // Longer than the 3.5 s in which the shutdown below completes, so a return that activation
        // had failed to cancel would have happened by now.
        wild.World.RunSeconds(5f);
        Assert.Equal(first, spawner.myDinos);
        Assert.All(first, a => Assert.True(a.activeSelf));

        spawner.BeginDeactivation();
        wild.World.RunSeconds(3.5f);
        Assert.False(spawner.isActive);
        Assert.Empty(spawner.myDinos);
        Assert.All(first, a => Assert.False(a.activeSelf));
        spawner.ActivateSpawner();
        Assert.NotEmpty(spawner.myDinos);
    }

    [Theory]
    [InlineData(new[] { 5, 8 }, true, true)]
    [InlineData(new[] { 5 }, true, false)]
    [InlineData(new[] { 5, 8 }, false, false)]
    public void AGroupWithAnEggLayingSpeciesShowsTheSpawnersEgg(int[] species, bool spawnEgg, bool egg)
    {
        // Given no species, so the group consists only of the animals added by hand below.
        var spawner = LandSpawner([]);
        spawner.spawnEgg = spawnEgg;
        // A mixed group, as the spawner would have been handed it.
        foreach (int s in species) Manager.GetDinosaurs([s], false, spawner.myDinos);
        spawner.PlaceGroup();

        // The pattern is false both for a missing egg and for a hidden one, so either counts as no
        // egg.
        Assert.Equal(egg, spawner.myEgg is { activeSelf: true });
        if (egg) Assert.InRange(spawner.myEgg!.transform.LocalScale.X, 2f, 4f);
    }

    /// <summary>A world spawner's first egg is one made ready with the pools: showing it in play makes no garbage.</summary>
    [Fact]
    public void AWorldSpawnersFirstEggComesMadeReadyAndMakesNoGarbage()
    {
        // Needs a spawner of the world that may lay but has not yet done so, since the test is
        // about the first egg.
        var spawner = wild.World.Scene.FindAll<ProximityEnemySpawner>().First(s => s.spawnEgg && s.myEgg is null);
        Manager.GetDinosaurs([EggLayer], false, spawner.myDinos);
        // Placed once without its egg, the group takes placing's own first-time costs.
        spawner.spawnEgg = false;
        spawner.PlaceGroup();
        spawner.spawnEgg = true;

        // This counter covers the current thread only, so work on other threads does not disturb
        // the exact zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        spawner.PlaceGroup();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(spawner.myEgg is { activeSelf: true });
    }

    [Fact]
    public void AFishSpawnerWithItsDefaultCountsPutsOutOneToThreeFish()
    {
        var spawner = Spawner(SpawnerType.fish, [0, 1, 2]);
        var counts = new HashSet<int>();
        // Forty draws, so that each of the three possible counts has ample chance to turn up; the
        // assert needs all of them and no other.
        for (int i = 0; i < 40; i++)
        {
            spawner.ActivateSpawner();
            counts.Add(spawner.myDinos.Count);
            // Resets the spawner by hand instead of waiting for its delayed shutdown. The animals
            // go back before the list is cleared, or the pool would lose them and run short over
            // the rounds.
            spawner.isActive = false;
            Manager.ReturnDinosaurs(spawner.myDinos);
            spawner.myDinos.Clear();
        }

        Assert.Equal([1, 2, 3], counts.Order());
    }

    /// <summary>A member taken back some other way leaves the group at once, so it is never pulled back out of another group.</summary>
    [Fact]
    public void AMemberGoneBackAnotherWayLeavesTheGroupAndAnotherSpawnersAnimalIsNeverPulledBack()
    {
        var first = LandSpawner([11]);
        first.ActivateSpawner();
        var gone = first.myDinos[0];
        // Returned through the manager, not the spawner, yet it must leave the spawner's list at
        // once. A stale entry would let the first spawner's shutdown pull the animal out of the
        // second group.
        Manager.ReturnDinosaur(gone);
        Assert.DoesNotContain(gone, first.myDinos);

        // The pool hands the same instance out again, to a second spawner.
        var second = LandSpawner([11]);
        second.ActivateSpawner();
        // Confirms that the same instance really came out again; the rest of the test depends on
        // it.
        Assert.Contains(gone, second.myDinos);
        MovePlayerAway();
        first.BeginDeactivation();
        wild.World.RunSeconds(3.5f);

        Assert.False(first.isActive);
        Assert.True(gone.activeSelf);
        Assert.Contains(gone, second.myDinos);
    }

    [Fact]
    public void DenPreyLeavesItsGroupAndStaysAfterTheSpawnerShutsDown()
    {
        var spawner = LandSpawner([10]);
        spawner.ActivateSpawner();
        var prey = spawner.myDinos[0].GetComponent<EnemyBehaviorController>()!;
        WildWorld.Bite(prey, 1000, true);
        prey.Grabbed(Manager.curPlayer);
        // The den flag has to be set at the moment of release, because that is when the prey is
        // taken out of the group. It is cleared right after, so it cannot be what keeps the prey
        // out during the shutdown.
        Manager.isInDen = true;
        prey.Released();
        Manager.isInDen = false;
        Assert.DoesNotContain(prey.gameObject, spawner.myDinos);

        MovePlayerAway();
        spawner.BeginDeactivation();
        wild.World.RunSeconds(3.5f);
        Assert.False(spawner.isActive);
        Assert.True(prey.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, false)] // far, not carried, not bonding: the group goes
    [InlineData(true, true)] // in a bond game: kept however far
    public void AGroupGoesBackOnlyOnceNoMemberIsNeeded(bool bonding, bool kept)
    {
        var spawner = LandSpawner([11]);
        spawner.ActivateSpawner();
        var member = spawner.myDinos[0].GetComponent<EnemyBehaviorController>()!;
        member.isBonding = bonding;
        MovePlayerAway();
        spawner.BeginDeactivation();
        // Far longer than the 3.5 s that an ordinary shutdown needs, so a group still out is being
        // held and not merely late.
        wild.World.RunSeconds(10f);

        Assert.Equal(kept, spawner.isActive);
        Assert.Equal(kept, member.gameObject.activeSelf);
    }

    [Fact]
    public void ABondGameHoldsTheAnimalUntilItsVerdict()
    {
        var animal = wild.Place(0, 3f);
        // The animal and the bond type must be chosen before StartBondMission, which marks the
        // current animal as bonding. CleanEnemyFinished is the ending that belongs to the Clean
        // type.
        Manager.curInteractEnemy = animal;
        Manager.curBondTypeIndex = (int)EnemyBondScript.BondType.Clean;
        Manager.StartBondMission();
        Assert.True(animal.isBonding);
        Manager.CleanEnemyFinished();
        Assert.False(animal.isBonding);
    }

    /// <summary>A spawner's group must not change when something else draws from the scene's shared stream first.</summary>
    [Fact]
    public void ASpawnersGroupDoesNotDependOnWhatElseDrewBeforeIt()
    {
        var other = WildWorld.Started();
        // Moves the shared random stream of the second world forward by 17 draws, so a spawner
        // drawing from it would give a different group.
        for (int i = 0; i < 17; i++) other.World.Scene.Random.Range(0, 100);

        Assert.Equal(GroupOf(wild), GroupOf(other));
    }

    /// <summary>
    /// Name and position form a tuple that compares by value, so groups from two worlds can be
    /// compared although their objects differ. Order counts too.
    /// </summary>
    private static List<(string, Vector3)> GroupOf(WildWorld world)
    {
        var spawner = Spawner(world, SpawnerType.animal, [4, 5, 11]);
        spawner.ActivateSpawner();
        return [.. spawner.myDinos.Select(a => (a.name, a.transform.Position))];
    }

    private ProximityEnemySpawner LandSpawner(int[] species) => Spawner(SpawnerType.animal, species);

    private ProximityEnemySpawner Spawner(SpawnerType type, int[] species) => Spawner(wild, type, species);

    /// <summary>
    /// Builds a spawner 10 units ahead, set on the terrain's height at that point.
    /// </summary>
    private static ProximityEnemySpawner Spawner(WildWorld wild, SpawnerType type, int[] species)
    {
        var at = wild.PointAhead(10f);
        var obj = new GameObject(wild.World.Scene, "Test Spawner");
        obj.transform.Position = at with { Y = wild.World.Scene.Services.Get<TerrainSet>().SampleHeight(at) };
        var spawner = obj.AddComponent<ProximityEnemySpawner>();
        spawner.mySpawnType = type;
        spawner.canForceSpawnMainAnimal = false;
        // All four biomes get the same list, so the result does not depend on which biome the spot
        // belongs to.
        spawner.allBiomeDetails = [.. Enumerable.Range(0, 4).Select(_ => new BiomeSpawns { spawnableAnimalIndexes = species })];
        spawner.eggs = new EggStock(SpawnPropTemplates.Eggs());
        // Run only after the fields are set, so whatever the component does in its first step
        // already sees them.
        wild.World.RunSteps(1);
        return spawner;
    }

    /// <summary>
    /// A jump of 200 units along Z, against a spawner only 10 units off, takes the played animal
    /// far out of its range.
    /// </summary>
    private void MovePlayerAway() => wild.Player.Position += new Vector3(0f, 0f, 200f);
}
