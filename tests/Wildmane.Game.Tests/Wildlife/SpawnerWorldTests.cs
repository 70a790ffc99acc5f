/*
 * Tests spawners in the full game world instead of ones built by hand. The first test moves the
 * played animal across the map in stages and lets the enabler sphere that travels with it switch
 * the spawners on and off. The others call the salmon and comet spawners directly, checking where
 * salmon start, that no extra fish are made, and how fast comets drop.
 */
using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The world's own spawners switched by the sphere travelling with the played animal, and the salmon on the river.</summary>
public sealed class SpawnerWorldTests
{
    /// <summary>Walking across the map: groups come out ahead and go back behind, and no more animals live than the pools hold.</summary>
    [Fact]
    public void GroupsAppearAheadAndGoBackBehindAsThePlayedAnimalWalks()
    {
        var world = WorldHost.Started();
        var manager = world.Manager;
        var terrain = world.Scene.Services.Get<TerrainSet>();
        var enabler = manager.enemySpawnCollider!;
        var player = manager.curPlayer.transform;
        var start = player.Position;
        var end = new Vector3(620f, 0f, 560f);
        // The sum of all three kinds of pool is the upper limit on living animals; more than that
        // would mean animals were made outside the pools.
        int capacity = manager.forestAnimalList.Concat(manager.humanEnemiesList).Concat(manager.critterEnemiesList).Sum(p => p.amountToPool);
        world.RunSteps(5);
        Assert.Contains(enabler.spawners, s => s.isActive && s.myDinos.Count > 0);

        // Twenty stages of a twentieth of the way each, with 2 s at each stop for spawners to
        // switch. The height is sampled anew, since a straight line between the ends would leave
        // the ground.
        for (int step = 1; step <= 20; step++)
        {
            var at = Vector3.Lerp(start, end, step / 20f);
            player.Position = at with { Y = terrain.SampleHeight(at) };
            world.RunSeconds(2f);
            Assert.InRange(manager.allEnemiesList.Count, 0, capacity);
        }

        // Leaves time for spawners passed last to finish their delayed shutdown; checked at once,
        // some could still be active.
        world.RunSeconds(8f);
        // The sphere's radius plus 12 units of slack, since a spawner at the edge may still count
        // as touched with its centre outside.
        float reach = enabler.radius + 12f;
        var active = enabler.spawners.Where(s => s.isActive).ToList();
        Assert.Contains(active, s => s.myDinos.Count > 0);
        Assert.All(active, s => Assert.True(Vector3.Distance(s.transform.Position, player.Position) < reach, $"{s.gameObject.name} still out far behind"));
        Assert.All(manager.allEnemiesList, a => Assert.True(Vector3.Distance(a.transform.Position, start) > 100f, "an animal of the start is still out"));
    }

    [Fact]
    public void TheSalmonStartAtTheFarthestWaypointWithinReachAndNoMoreSwimThanWereMade()
    {
        var world = WorldHost.Started();
        var salmon = world.Scene.FindAll<SalmonSpawner>().Single();
        var track = salmon.fishTracks[0].trackWaypoints;
        var player = world.Manager.curPlayer.transform;
        player.Position = track[3].Position;
        int chosen = salmon.CheckForAcceptableSpawn(track);
        Assert.InRange(Vector3.Distance(track[chosen].Position, player.Position), 100f, 150f);
        // Each waypoint is either no farther than the chosen one or at least 150 away. With
        // distances of 90, 120, 140 and 160, the one at 140 is chosen.
        Assert.All(track, w => Assert.True(Vector3.Distance(w.Position, player.Position) < Vector3.Distance(track[chosen].Position, player.Position) + 1e-3f || Vector3.Distance(w.Position, player.Position) >= 150f));
        // Too far from the whole track, so the search must answer -1 and not an index.
        player.Position = new Vector3(900f, 0f, 900f);
        Assert.Equal(-1, salmon.CheckForAcceptableSpawn(track));

        // One track, within reach: each call finds a start.
        salmon.fishTracks = [salmon.fishTracks[0]];
        player.Position = track[3].Position;
        int made = salmon.salmonInfo.fruitObjects.Count;
        // Five calls more than there are fish: the surplus must neither create new ones nor leave
        // any of the existing ones unused.
        for (int i = 0; i < made + 5; i++) salmon.SpawnSalmon();
        world.RunSteps(1);
        Assert.Equal(made, salmon.salmonInfo.fruitObjects.Count);
        Assert.All(salmon.salmonInfo.fruitObjects, f => Assert.True(f.activeSelf));
    }

    [Fact]
    public void TheCometSpawnerDropsOneCometEveryQuarterSecondAtFourASecond()
    {
        var world = WorldHost.Started();
        var comets = world.Scene.FindAll<CometSpawner>().Single();
        comets.spawnAmountPerSecond = 4f;
        comets.StartSpawning();
        // Drops at 0, 0.25, 0.5, 0.75 and 1 s.
        world.RunSeconds(1.1f);
        comets.StopSpawning();
        // A further second would bring about four more drops if stopping had failed, so the count
        // of 5 also proves the stop.
        world.RunSeconds(1f);
        Assert.Equal(5, comets.cometObjects.Count(c => c.activeSelf));
    }
}
