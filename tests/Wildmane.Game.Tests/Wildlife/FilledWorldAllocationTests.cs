using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>
/// The world with every species pool handed out around the played animal and a herd of nine following it runs
/// frame after frame without making garbage, so a long session never stalls for the collector.
/// </summary>
public sealed class FilledWorldAllocationTests
{
    private const int Mates = 9;

    [Theory]
    [InlineData(false, null)] // the herd idles beside a standing leader
    [InlineData(true, null)] // the herd follows a leader walking in a wide circle
    [InlineData(true, WeatherBranch.RainStorm)] // rain, puddles, clouds and lightning over the walk
    [InlineData(true, WeatherBranch.Snowstorm)] // snow and its fog over the walk
    public void AFilledWorldAllocatesNothingPerFrameOnceRunning(bool leaderWalks, WeatherBranch? weather)
    {
        var (world, live) = FilledWorldWithItsHerdFollowing();
        var manager = world.Manager;
        if (weather is { } branch) manager.StartWeather(branch);
        // The spawners stay as they are: groups put out and taken back as the leader walks past are the spawners'
        // own churn, which the simulation benchmark reports while walking; this window holds the filled world.
        manager.enemySpawnCollider!.enabled = false;
        var leader = new Leader(manager.curPlayer, world.Scene.Services.Get<TerrainSet>(), leaderWalks);
        // The first mate ever to get up from lying binds the stand-up timer's operation, once per process:
        // that one-time cost belongs in the warm-up, whenever the random idling first lays a mate down.
        var idle = manager.MateAt(0)!.myIdleBehavior!;
        idle.isStanding = false;
        idle.StandUp();

        leader.Run(world, 600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        leader.Run(world, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The window really ran a filled world and a herd on the move.
        Assert.True(live >= 70, $"only {live} animals were handed out");
        // None of them was taken back; the world's own spawners may have added more.
        Assert.True(manager.allEnemiesList.Count >= live, $"{manager.allEnemiesList.Count} of {live} animals live");
        // With a walking leader every mate keeps up: it follows, or it has caught up and idles at its side until the
        // leader is far enough off again (the herd's own rule); a standing leader's herd stays where it lies.
        var leaderAt = manager.curPlayer.transform.Position;
        int keepingUp = Enumerable.Range(0, Mates).Select(m => manager.MateAt(m)!).Count(mate => mate.myFollowBehavior!.enabled
            || Vector3.Distance(mate.transform.Position, leaderAt) <= mate.myIdleBehavior!.swapToFollowDistance);
        int following = Enumerable.Range(0, Mates).Count(m => manager.MateAt(m)!.myFollowBehavior!.enabled);
        Assert.True(leaderWalks ? keepingUp == Mates : following == 0, $"{following} mates in the follow behaviour, {keepingUp} keeping up");
    }

    /// <summary>
    /// The nine mates in a pack attack on the nearest group, which fights back: closing in, bands, blows and bites
    /// make no garbage. Both sides, the played animal too, are made too tough to fall within the window, so that
    /// no kill, fall or respawn (rare events with their own reports) comes into it.
    /// </summary>
    [Fact]
    public void AHerdInAPackAttackOnAGroupAllocatesNothingPerFrame()
    {
        var (world, _) = FilledWorldWithItsHerdFollowing();
        // No other animal notices and joins in meanwhile: those arrivals are events of their own.
        HoldBackWildReactions(world);
        var manager = world.Manager;
        manager.enemySpawnCollider!.enabled = false;
        var player = manager.curPlayer.transform.Position;
        var group = manager.allEnemiesList.Select(a => a.GetComponent<EnemyBehaviorController>()!)
            .Where(h => h.gameObject.CompareTag(WildTags.Enemy) && !h.IsDead && h.myBehavior != EnemyBehaviorController.BehaveType.Evasive)
            .OrderBy(h => Vector3.Distance(h.transform.Position, player)).Take(3).ToArray();
        // Each of the group fights a mate of its own: the window is the herd's fight, not the played animal's.
        for (int k = 0; k < group.Length; k++)
        {
            var fight = group[k].myAgressiveBehavior;
            fight.maxHealth = fight.curHealth = 1_000_000;
            WildWorld.Bite(group[k], 1);
            fight.SetNewTarget(manager.MateAt(k)!.transform);
        }

        Array.Fill(manager.mateMaxHealth, 1_000_000);
        Array.Fill(manager.mateCurrentHealth, 1_000_000);
        manager.maxHealth = manager.curHealth = 1_000_000;
        var target = group[0].myAgressiveBehavior;
        manager.PackAttack(target.gameObject, true);
        world.RunSteps(600);
        int healthBefore = target.curHealth;
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunSteps(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(target.curHealth < healthBefore, "the herd's blows must land");
        int fighting = Enumerable.Range(0, Mates).Count(m => manager.MateAt(m)!.myAggressiveBehavior!.enabled);
        Assert.True(fighting == Mates, $"{fighting} mates fighting");
    }

    /// <summary>
    /// Animals noticing the played animal, their meters checked every 0.3 s and their panels showing their level,
    /// again and again, make no garbage either.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // slabs the world may gain (platforms, hazards) find the engine's stores with room already
    public void AnimalsAlertedAgainAndAgainAllocateNothing(int slabs)
    {
        var (world, _) = FilledWorldWithItsHerdFollowing();
        AddSlabs(world, slabs);
        // The watchers' own perimeters stay, but no other animal takes the panels or sets them fighting meanwhile.
        HoldBackWildReactions(world);
        var manager = world.Manager;
        var watchers = manager.allEnemiesList.Select(a => a.GetComponent<EnemyBehaviorController>()!).Where(h => !h.IsDead).Take(8).ToList();
        // One after another, as animals notice an intruder at their own moments.
        void AlertEveryWatcher()
        {
            foreach (var watcher in watchers)
            {
                watcher.ResetAlertLevels();
                watcher.ActivateAlertSystem(manager.curPlayer);
                world.RunSteps(5);
            }
        }

        world.RunSteps(500);
        for (int round = 0; round < 3; round++) AlertEveryWatcher();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 6; round++) AlertEveryWatcher();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(8, watchers.Count(w => w.alertActive && w.IsInvoking("CheckAlertLevels")));
        Assert.All(watchers, w => Assert.Equal(w.myAgressiveBehavior.LevelText, w.myFollowElements!.levelLabel!.text));
    }

    /// <summary>
    /// The player's side killing animal after animal: each kill wakes its victim's fight, shows the blow, grants the
    /// herd its experience and a treat, saves the counts, stops the pack attack and remembers the deed, and none of it
    /// makes garbage once the first kill (its achievement, the deed's first memory) has been.
    /// </summary>
    [Fact]
    public void AKillAfterTheFirstAllocatesNothing()
    {
        var (world, _) = FilledWorldWithItsHerdFollowing();
        HoldBackWildReactions(world);
        var manager = world.Manager;
        manager.enemySpawnCollider!.enabled = false;
        var prey = manager.allEnemiesList.Select(a => a.GetComponent<EnemyBehaviorController>()!)
            .Where(h => !h.IsDead && h.myEnemyType != EnemyBehaviorController.EnemyType.fish && h.myIdleBehavior.enabled).Take(5).ToList();
        world.RunSteps(500);
        void Kill(EnemyBehaviorController animal)
        {
            Assert.True(WildWorld.Bite(animal, 1, instaKill: true));
            world.RunSteps(20);
        }

        Kill(prey[0]);
        Kill(prey[1]);
        // The herd's relationship texts, changed by the kills, are saved for the first time (every 2 s).
        world.RunSeconds(2.5f);
        // Every treat's count has been shown before (a kill's treat is drawn at random), so each label has its room.
        for (int t = 0; t < manager.treatCounts.Length; t++) manager.GainTreat(t);
        // The engine's lists of per-step callbacks have had room for these fights at once before, as in a session in
        // which as many animals have fought together: each kill wakes a fight, and a new peak grows the lists once.
        for (int k = 2; k < prey.Count; k++) prey[k].myAgressiveBehavior.enabled = true;
        for (int k = 2; k < prey.Count; k++)
        {
            prey[k].myAgressiveBehavior.enabled = false;
            prey[k].myIdleBehavior.enabled = true;
        }

        int experienceBefore = manager.curExperience;
        string killedKey = manager.Keys.OfKind("AnimalsKilled");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 2; k < prey.Count; k++) Kill(prey[k]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(prey, animal => Assert.True(animal.IsDead));
        Assert.True(manager.curExperience > experienceBefore, "the kills must pay experience");
        Assert.Equal(5, world.Store.GetInt(killedKey));
    }

    /// <summary>What a wild animal's group does when something breaks into its perimeter.</summary>
    public enum Reaction
    {
        /// <summary>The played animal comes near an animal: its alert meter starts.</summary>
        Alert,

        /// <summary>Another species on the ground comes near an aggressive group: the group attacks it.</summary>
        Fight,

        /// <summary>An aggressive animal comes near a shy or peaceful group: the group runs.</summary>
        Flight,
    }

    /// <summary>
    /// The first alert, fight or flight of a group in the world makes no garbage, neither when it starts nor
    /// while it runs on: what these need (panels, behaviour lists, texts) was there from the making.
    /// </summary>
    [Theory]
    [InlineData(Reaction.Alert)]
    [InlineData(Reaction.Fight)]
    [InlineData(Reaction.Flight)]
    public void AGroupsFirstAlertFightOrFlightAllocatesNothing(Reaction reaction)
    {
        var (world, _) = FilledWorldWithItsHerdFollowing();
        // Only the breach made here, not those of the animals moving meanwhile.
        HoldBackWildReactions(world);
        var manager = world.Manager;
        manager.enemySpawnCollider!.enabled = false;
        var hubs = manager.allEnemiesList.Select(a => a.GetComponent<EnemyBehaviorController>()!)
            .Where(h => !h.IsDead && h.myEnemyType != EnemyBehaviorController.EnemyType.fish).ToList();
        // No one falls in the window: a death has its own report.
        foreach (var hub in hubs) hub.myAgressiveBehavior.maxHealth = hub.myAgressiveBehavior.curHealth = 1_000_000;
        world.RunSteps(500);
        bool IsCritter(EnemyBehaviorController h) => h.myEnemyType == EnemyBehaviorController.EnemyType.critter;
        bool IsAggressive(EnemyBehaviorController h) => h.myBehavior == EnemyBehaviorController.BehaveType.Aggressive;
        var calm = hubs.Where(h => h.myIdleBehavior.enabled && h.isGrounded).ToList();
        var subject = calm.First(h => reaction switch
        {
            Reaction.Alert => !IsCritter(h),
            Reaction.Fight => IsAggressive(h) && !IsCritter(h),
            _ => !IsAggressive(h),
        });
        var intruder = reaction switch
        {
            Reaction.Alert => manager.curPlayer,
            _ => calm.First(h => !h.IsSameSpecies(subject) && !IsCritter(h) && (reaction == Reaction.Fight || IsAggressive(h))).gameObject,
        };
        var breaking = intruder.GetComponent<Collider>()!;

        long before = GC.GetAllocatedBytesForCurrentThread();
        subject.PerimeterBreach(breaking);
        bool started = reaction switch
        {
            Reaction.Alert => subject.alertActive,
            Reaction.Fight => subject.myAgressiveBehavior.enabled,
            _ => subject.myEvasiveBehavior.enabled,
        };
        world.RunSteps(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(started, $"the {reaction} must have started");
        Assert.Equal(0, allocated);
    }

    /// <summary>The world with every pool handed out and the nine mates told to follow; how many animals live.</summary>
    private static (WorldHost World, int Live) FilledWorldWithItsHerdFollowing()
    {
        var world = WorldHost.Started(NineMates().Store);
        var manager = world.Manager;
        int live = HandOutEveryPool(manager, world.Scene.Services.Get<TerrainSet>());
        for (int m = 0; m < Mates; m++) manager.MateAt(m)!.FollowPlayer();
        return (world, live);
    }

    /// <summary>A saved herd of nine mates, five of them in the travel herd (all it has places for).</summary>
    private static SavedHerd NineMates()
    {
        var herd = SavedHerd.InSlot(slot: 1, kind: 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 60);
        for (int m = 0; m < Mates; m++) herd.Member(m + 1, level: 20).Mate(m);
        for (int place = 0; place < SimManager.FollowPlaceCount; place++) herd.Follower(place, place + 1);
        return herd;
    }

    /// <summary>Every forest and critter pool handed out as far as its groups fit, scattered within 60 m of the played animal.</summary>
    private static int HandOutEveryPool(SimManager manager, TerrainSet terrain)
    {
        var random = new Random(3);
        var centre = manager.curPlayer.transform.Position;
        void Scatter(List<GameObject> group)
        {
            foreach (var animal in group)
            {
                var spot = centre + new Vector3(random.NextSingle() * 120f - 60f, 0f, random.NextSingle() * 120f - 60f);
                animal.transform.Position = spot with { Y = terrain.SampleHeight(spot) };
            }
        }

        for (int s = 0; s < manager.forestAnimalList.Length; s++)
        {
            for (var group = manager.GetDinosaurs([s], false); group.Count > 0; group = manager.GetDinosaurs([s], false)) Scatter(group);
        }

        for (int s = 0; s < manager.critterEnemiesList.Length; s++)
        {
            for (var group = manager.GetCritterEnemy([s]); group.Count > 0; group = manager.GetCritterEnemy([s])) Scatter(group);
        }

        return manager.allEnemiesList.Count;
    }

    /// <summary>Raised slabs among the animals, each a kinematic body with a solid box and a trigger box over its top.</summary>
    private static void AddSlabs(WorldHost world, int count)
    {
        var centre = world.Manager.curPlayer.transform.Position;
        var terrain = world.Scene.Services.Get<TerrainSet>();
        for (int i = 0; i < count; i++)
        {
            var slab = new GameObject(world.Scene, "Slab");
            var at = centre + new Vector3(8f * i - 8f, 0f, 10f);
            slab.transform.Position = at with { Y = terrain.SampleHeight(at) + 1.2f };
            slab.AddComponent<Rigidbody>().isKinematic = true;
            slab.AddComponent(new BoxCollider { size = new Vector3(5f, 0.6f, 5f) });
            slab.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(5f, 1.5f, 5f), center = new Vector3(0f, 1f, 0f) });
        }
    }

    private static void HoldBackWildReactions(WorldHost world)
    {
        foreach (var perimeter in world.Scene.FindAll<PerimeterDetectionScript>().ToList()) perimeter.gameObject.SetActive(false);
    }

    /// <summary>
    /// Moves the played animal along a circle of 40 m at 4 m/s on the ground, or holds it where it lies: wild animals
    /// fighting beside it would shove it, and the herd rightly gets up to follow a leader that moves.
    /// </summary>
    private sealed class Leader(GameObject player, TerrainSet terrain, bool walks)
    {
        private readonly Vector3 centre = player.transform.Position - new Vector3(0f, 0f, 40f);
        private readonly Vector3 spot = player.transform.Position;
        private int frame;

        public void Run(WorldHost world, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (walks)
                {
                    float angle = ++frame * WorldHost.Step * 4f / 40f;
                    var at = centre + new Vector3(MathF.Sin(angle) * 40f, 0f, MathF.Cos(angle) * 40f);
                    player.transform.Position = at with { Y = terrain.SampleHeight(at) };
                }
                else
                {
                    player.transform.Position = spot;
                }

                world.RunSteps(1);
            }
        }
    }
}
