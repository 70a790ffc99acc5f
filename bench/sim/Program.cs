using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;
using Wildmane.Game;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Sound;

// The cost of the simulation without drawing: the real world scene, headless, one frame per 0.02 s physics
// step, so each measured frame is one physics step plus one frame update, with the nine mates following the played
// animal. Prints the mean, the 99th percentile, the bytes allocated per frame, and the overlapping trigger pairs per
// step with the frame's cost per pair, so the curve shows whether the cost follows the work. Animals of other species
// fight and fall within the windows, so each window also counts, between its frames, the live wild animals and the
// shares of them fighting and fleeing: the curve sets each count's cost per live animal beside the first's, and shows
// whether the work per animal was the same.
//
// By default the wild animals come from the world's spawners: the spawn-enabling sphere around the played animal
// widens until the spawners it reaches have put out the wanted number, from pools widened by that number; before each
// window the pools are made ready a couple of groups beyond what they have made, as the world makes its own at the start. The frames are measured twice: standing still, then walking a wide circle at a trot (on its second
// lap), on which spawners switch on ahead and off behind (their groups handed out and taken back).
//
//   --wild N      wild animals (100)
//   --frames N    frames per measured window (3000)
//   --storm, --snowstorm  the world starts in that weather
//   --density D   instead, the wild animals are set down at random in a square around the played animal, D per
//                 hectare (39: a hundred in 160 m), and the played animal stands
//   --curve       100, 200 and 400 wild animals at the one density, each one's cost beside the first's, whole and per
//                 live animal: each hundred scattered in a square of its own the size of the first's, the squares 300 m
//                 apart, so every hundred has the same neighbours, edges and room to scatter into (100 m apart, the
//                 animals fleeing over the edges met those of the next square, which the hundred alone never has:
//                 the 400's trigger pairs per live animal came out a tenth above the hundred's). (In one square grown
//                 with the count, the hundred's smaller square loses more of its animals over its edge as they wander
//                 and flee, and its crowd thins by about a quarter within the warm-up where the 400's barely thins: the
//                 curve would weigh that thinning, not the simulation.) A busy machine slows one window and not the
//                 next, so the counts take turns: each round measures a window of each (100, 200, 400, 100, 200, ...)
//                 in a world made anew with the same seed, the same work each time; the mean and median are over all
//                 of a count's frames, and a third line gives each window's mean and their median, which a window
//                 slowed by other work on the machine does not move
//   --rounds N    the curve's rounds (3)
//   --cold        before every measured frame, outside the clock, a buffer twice the size of the processor's last cache
//                 is written through, so each frame starts with none of the world in the caches: the frames then
//                 weigh the work without the favour a world small enough to stay in the caches between frames gets
//   --pack-attack scattered so, the nine mates fight the nearest animal that stands its ground, and the next whenever
//                 the fight ends
//   --salmon      scattered so, the played animal on the river's bank with every salmon swimming down the river
//   --zone-border scattered so round the border of the open plains and the greenwood, the played animal running
//                 back and forth across it at 10 m/s with its herd, its travelling props placed again ahead
//   --boss-fight  scattered so, the played animal in the middle of the Sunstone Ring, fighting its boss among the
//                 lava, the fire tornado, the obelisks and the light beam
const float Step = 0.02f;
const int WarmUpFrames = 450;
const int AnimalsPerCurveSquare = 100;
const float CurveSquareGap = 300f;
int frames = 3000;
int rounds = 3;
int wild = 100;
double? density = null;
bool curve = false;
CacheFlush? coldFrames = null;
bool packAttack = false;
bool salmon = false;
bool zoneBorder = false;
bool bossFight = false;
WeatherBranch? weather = null;
for (int a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--wild": wild = int.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--density": density = double.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--rounds": rounds = int.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--curve": curve = true; break;
        case "--cold": coldFrames = new CacheFlush(); break;
        case "--pack-attack": packAttack = true; break;
        case "--salmon": salmon = true; break;
        case "--zone-border": zoneBorder = true; break;
        case "--boss-fight": bossFight = true; break;
        case "--storm": weather = WeatherBranch.RainStorm; break;
        case "--snowstorm": weather = WeatherBranch.Snowstorm; break;
        default:
            Console.Error.WriteLine("usage: bench/sim [--wild N] [--frames N] [--density PER_HECTARE] [--curve] [--rounds N] [--cold] [--pack-attack] [--salmon] [--zone-border] [--boss-fight] [--storm | --snowstorm]");
            return 2;
    }
}

if (zoneBorder)
{
    AcrossTheZoneBorder(wild, density ?? 100 / 2.56);
    return 0;
}

if (!curve && density is null && !packAttack && !salmon && !bossFight)
{
    Spawned(wild);
    return 0;
}

double perHectare = density ?? 100 / 2.56;
if (!curve)
{
    Scattered(wild, perHectare, 1);
    return 0;
}

int[] counts = [100, 200, 400];
// The first world of a process runs while the runtime still compiles its code, which would flatter every later
// count against it: the curve runs its first count once unmeasured.
Scattered(counts[0], perHectare, 1);
var windows = counts.Select(_ => new List<Window>()).ToArray();
for (int round = 0; round < rounds; round++)
{
    for (int c = 0; c < counts.Length; c++) windows[c].Add(Scattered(counts[c], perHectare, counts[c] / AnimalsPerCurveSquare));
}

var first = CurvePoint.Of(windows[0]);
CurvePoint? before = null;
for (int c = 0; c < counts.Length; c++)
{
    var w = CurvePoint.Of(windows[c]);
    int count = counts[c];
    // What each live animal added since the count before cost: the first count's figure also carries the world's own work.
    double addedMicroseconds = before is { } b ? (w.Mean - b.Mean) * 1000.0 / (w.Crowd.Live - b.Crowd.Live) : w.Mean * 1000.0 / w.Crowd.Live;
    before = w;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"curve wild {count} mean_ms {w.Mean:F3} times_the_first {w.Mean / first.Mean:F2} median_ms {w.Median:F3} times_the_first {w.Median / first.Median:F2} pairs {w.Pairs:F0} pairs_times_the_first {w.Pairs / first.Pairs:F2}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"curve wild {count} live_mean {w.Crowd.Live:F1} times_the_first {w.Crowd.Live / first.Crowd.Live:F2} per_live_animal_times_the_first {w.Mean / w.Crowd.Live / (first.Mean / first.Crowd.Live):F2} pairs_per_live_animal {w.Pairs / w.Crowd.Live:F2} fighting_share {w.Crowd.FightingShare:F3} fleeing_share {w.Crowd.FleeingShare:F3} us_per_live_animal_added {addedMicroseconds:F2}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"curve wild {count} window_means_ms {string.Join(' ', w.WindowMeans.Select(m => m.ToString("F3", CultureInfo.InvariantCulture)))} median_of_window_means_ms {w.MedianWindowMean:F3} times_the_first {w.MedianWindowMean / first.MedianWindowMean:F2}"));
}

return 0;

// The wild animals put out by the world's spawners, standing still and then walking.
void Spawned(int count)
{
    var (host, manager) = StartWorld();
    WildCrowd.WidenPools(manager, count);
    var sphere = manager.enemySpawnCollider!;
    float startRadius = sphere.radius;
    while (WildCrowd.Live(manager) < count && sphere.radius < 1000f)
    {
        sphere.radius += 5f;
        for (int i = 0; i < 5; i++) host.Frame(Step);
    }

    for (int i = 0; i < WarmUpFrames; i++) host.Frame(Step);
    var switches = new SpawnerSwitches(sphere.spawners);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"spawned: sphere_radius_m {sphere.radius:F0} (the default {startRadius:F0}) spawners_on {switches.On} of {sphere.spawners.Count}"));
    var standing = Measure(host, manager, switches.Count);
    Report("standing", standing, switches);
    var walk = new Walk(manager.curPlayer, host.CurrentScene!.Services.Get<TerrainSet>());
    // A first lap unmeasured: an instance first woken on the circle makes its solver bodies then, which a world at its
    // default sphere does once in its first minutes; the window then walks the lap again.
    for (int i = 0; i < walk.LapFrames; i++)
    {
        walk.Step();
        host.Frame(Step);
    }

    MakeReadyGroupsAhead(host, manager);
    switches.TakeSwitchedOn();
    switches.TakeSwitchedOff();
    var walking = Measure(host, manager, () =>
    {
        walk.Step();
        switches.Count();
    });
    Report("walking", walking, switches);
}

// The wild animals set down at random in squares of equal shares, the first centred on the standing played animal and
// the others in rows beside it, each the size that holds its share at the wanted density.
Window Scattered(int count, double perHectare, int squares)
{
    float side = (float)(Math.Sqrt(count / (double)squares / perHectare) * 100.0);
    int columns = (int)Math.Ceiling(Math.Sqrt(squares));
    int placed = 0;
    var (host, manager) = StartWorld();
    if (salmon) AllSalmonOut(host, manager);
    if (bossFight) InTheSunArenasFight(host, manager);
    var random = new Random(7);
    var centre = manager.curPlayer.transform.Position;
    Vector2 Spot()
    {
        int square = placed++ % squares;
        var middle = new Vector2(centre.X, centre.Z) + new Vector2(square % columns, square / columns) * (side + CurveSquareGap);
        return middle + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * side;
    }

    WildCrowd.Gather(manager, count, Spot);
    for (int i = 0; i < WarmUpFrames; i++) host.Frame(Step);
    // Animals that met another species during the warm-up may have fought and fallen: the window starts with the count.
    WildCrowd.Gather(manager, count, Spot);
    for (int i = 0; i < 10; i++) host.Frame(Step);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scattered: square_m {side:F0} squares {squares}"));
    var window = Measure(host, manager, packAttack ? PackAttacking(host, manager) : null);
    Report(packAttack ? "pack_attack" : salmon ? "salmon" : bossFight ? "boss_fight" : "standing", window, null);
    if (salmon) Console.WriteLine($"salmon: swimming_at_the_end {Swimming(host)}");
    if (packAttack) Console.WriteLine($"pack_attack: mates_fighting_at_the_end {FightingMates(manager)}");
    return window;
}

// The played animal and its herd running back and forth over the plains' border with the greenwood, among the wild
// animals scattered round the border; the props it leaves behind are placed again ahead as it goes.
void AcrossTheZoneBorder(int count, double perHectare)
{
    float side = (float)(Math.Sqrt(count / perHectare) * 100.0);
    var (host, manager) = StartWorld();
    var terrain = host.CurrentScene!.Services.Get<TerrainSet>();
    var run = new BorderRun(manager.curPlayer, terrain);
    run.Step();
    for (int m = 0; m < SimManager.MateSlotCount; m++)
    {
        if (manager.MateAt(m) is not { } mate) continue;
        var at = manager.curPlayer.transform.Position + new Vector3(-3f - m, 0f, 2f * (m % 3) - 2f);
        mate.transform.Position = at with { Y = terrain.SampleHeight(at) + 0.5f };
    }

    var random = new Random(7);
    Vector2 Spot() => new(BorderRun.Border + (random.NextSingle() - 0.5f) * side, BorderRun.Z + (random.NextSingle() - 0.5f) * side);
    WildCrowd.Gather(manager, count, Spot);
    for (int i = 0; i < WarmUpFrames; i++)
    {
        run.Step();
        host.Frame(Step);
    }

    WildCrowd.Gather(manager, count, Spot);
    // The animals gathered again start on the next frame, before the window, as the scattered runs' do.
    for (int i = 0; i < 10; i++)
    {
        run.Step();
        host.Frame(Step);
    }

    MakeReadyGroupsAhead(host, manager);
    var props = host.CurrentScene.FindAll<GrassMover>().Where(g => g.myMoverTag is not null).ToArray();
    var placed = props.Select(p => p.transform.Position).ToArray();
    int replaced = 0, zoneChanges = 0, zone = manager.curZoneIndex;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"zone_border: square_m {side:F0} travelling_props {props.Length}"));
    var window = Measure(host, manager, () =>
    {
        run.Step();
        if (manager.curZoneIndex != zone) (zone, zoneChanges) = (manager.curZoneIndex, zoneChanges + 1);
        for (int i = 0; i < props.Length; i++)
        {
            var now = props[i].transform.Position;
            if (Vector3.DistanceSquared(now, placed[i]) > 4f) replaced++;
            placed[i] = now;
        }
    });
    Report("zone_border", window, null);
    Console.WriteLine($"zone_border: zone_changes {zoneChanges} props_placed_again {replaced}");
}

// Every widened pool made ready a few of its largest groups beyond what it has made so far, as the world makes its
// own pools ready at the start: made up to the widened sizes, the thousands of instances resting unused would weigh
// on the frame's cost. The solver takes their bodies in at its next step, which the world's own do before play: that
// step is run here, before the window.
static void MakeReadyGroupsAhead(GameHost host, SimManager manager)
{
    const int GroupsAhead = 4;
    var pools = manager.forestAnimalList.Concat(manager.critterEnemiesList).Concat(manager.humanEnemiesList).ToArray();
    var sizes = pools.Select(p => p.amountToPool).ToArray();
    foreach (var pool in pools) pool.amountToPool = Math.Min(pool.amountToPool, pool.totalSpawned + pool.readyDinos.Count + GroupsAhead * pool.maxToSpawn);
    manager.MakeSpeciesPoolsReady();
    for (int i = 0; i < pools.Length; i++) pools[i].amountToPool = sizes[i];
    host.Frame(Step);
}

// The played animal set on the river's bank halfway down, and every salmon started from there on the river's track.
static void AllSalmonOut(GameHost host, SimManager manager)
{
    var spawner = host.CurrentScene!.FindAll<SalmonSpawner>().Single();
    var river = spawner.fishTracks[0].trackWaypoints;
    var bank = river[river.Length / 2].Position + new Vector3(20f, 0f, 0f);
    var terrain = host.CurrentScene!.Services.Get<TerrainSet>();
    manager.curPlayer.transform.Position = bank with { Y = terrain.SampleHeight(bank) };
    spawner.fishTracks = [spawner.fishTracks[0]];
    for (int i = 0; i < spawner.salmonInfo.fruitObjects.Count; i++) spawner.SpawnSalmon();
}

// The played animal set in the middle of the Sunstone Ring, through the introduction into the fight; its health
// made too deep for the boss to end the fight within the windows.
static void InTheSunArenasFight(GameHost host, SimManager manager)
{
    var battle = host.CurrentScene!.FindAll<BossBattleManager>().Single(b => b.myElement == BossBattleManager.ElementType.earth);
    var middle = battle.transform.Position;
    var terrain = host.CurrentScene!.Services.Get<TerrainSet>();
    manager.curPlayer.transform.Position = middle with { Y = terrain.SampleHeight(middle) };
    manager.maxHealth = manager.curHealth = 100_000_000;
    for (int i = 0; i < 2000 && !battle.fightRunning; i++) host.Frame(Step);
    Console.WriteLine($"boss_fight: fight_running {battle.fightRunning}");
}

static int Swimming(GameHost host) =>
    host.CurrentScene!.FindAll<SalmonSpawner>().Single().salmonInfo.fruitObjects.Count(f => f.activeSelf);

// The herd set on the nearest animal that stands its ground, and on the next every 50 frames once that fight is over.
Action PackAttacking(GameHost host, SimManager manager)
{
    var target = NearestLandAnimal(manager);
    if (target is not null) manager.PackAttack(target.gameObject, true);
    for (int i = 0; i < 100; i++) host.Frame(Step);
    int frame = 0;
    return () =>
    {
        if (frame++ % 50 != 0 || (target is { dead: false } && FightingMates(manager) > 0)) return;
        target = NearestLandAnimal(manager);
        if (target is not null) manager.PackAttack(target.gameObject, true);
    };
}

// The world with its herd of nine told to follow, once the start-up, the late start and the first timers settled.
(GameHost Host, SimManager Manager) StartWorld()
{
    var host = GameSetup.CreateHost(FullHerd(), seed: 1, new GameLog(), Sounds.Warmed, startingWeather: weather);
    while (host.CurrentScene?.BuildIndex != WorldScene.BuildIndex) host.Frame(Step);
    for (int i = 0; i < 50; i++) host.Frame(Step);
    FollowWithEveryMate();
    return (host, SimManager.instance);
}

// One measured window; the action between frames (outside the clock, but not outside the bytes counted) may move the played animal.
Window Measure(GameHost host, SimManager manager, Action? betweenFrames)
{
    int liveAtStart = WildCrowd.Live(manager);
    var physics = PhysicsWorld.Of(host.CurrentScene!);
    var times = new double[frames];
    long pairs = 0;
    var crowd = new CrowdStates();
    var clock = new Stopwatch();
    // The worlds made before this one (the curve makes one a window) are collected now, not within the window.
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++)
    {
        betweenFrames?.Invoke();
        crowd.Count(manager);
        coldFrames?.Run();
        clock.Restart();
        host.Frame(Step);
        times[i] = clock.Elapsed.TotalMilliseconds;
        pairs += physics.TriggerPairCount;
    }

    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    Array.Sort(times);
    int following = Enumerable.Range(0, SimManager.MateSlotCount).Count(m => manager.MateAt(m)?.isFollowing == true);
    return new Window(times, times.Average(), times[frames / 2], times[(int)(frames * 0.99) - 1], allocated / (double)frames, pairs / (double)frames, liveAtStart, WildCrowd.Live(manager), following, crowd.Means());
}

void Report(string name, Window w, SpawnerSwitches? switches)
{
    string spawners = switches is null ? "" : $" spawners_switched_on {switches.TakeSwitchedOn()} off {switches.TakeSwitchedOff()}";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name}: frames {frames} live_wild_animals {w.LiveAtStart} at the start {w.LiveAtEnd} at the end mates_following {w.Following}{spawners}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: step_plus_frame_ms mean {w.Mean:F3} p99 {w.P99:F3}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: allocated_bytes_per_frame {w.BytesPerFrame:F0}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name}: trigger_pairs_per_step {w.Pairs:F0} frame_us_per_pair {w.Mean * 1000.0 / Math.Max(1.0, w.Pairs):F3}"));
}

// A saved herd of nine mates, five of them in the travel herd (all it has places for).
static MemoryPreferenceStore FullHerd()
{
    var store = new MemoryPreferenceStore();
    var keys = new SaveKeys(0, 0);
    for (int n = 0; n < SimManager.NaturalSlotCount; n++) store.SetInt(keys.OfPlace(n, "WolfPackIndex"), n);
    store.SetInt(keys.OfMember(0, "WolfLevel"), 60);
    store.SetInt(keys.OfMember(0, "WolfExperience"), 0);
    for (int m = 0; m < SimManager.MateSlotCount; m++)
    {
        store.SetInt(keys.OfKind("HasMate", m), 1);
        store.SetInt(keys.OfMember(m + 1, "WolfLevel"), 20);
        store.SetInt(keys.OfMember(m + 1, "WolfExperience"), 0);
        store.SetInt(keys.OfMember(m + 1, "StartingAge"), 24);
        store.SetFloat(keys.OfMember(m + 1, "HeightSize"), 1f);
    }

    for (int place = 0; place < SimManager.FollowPlaceCount; place++) store.SetInt(keys.OfPlace(place, "WolfFollowIndex"), place + 1);
    return store;
}

// The live land animal nearest the played animal that does not run from a fight, for the herd to fight.
static EnemyAggressiveScript? NearestLandAnimal(SimManager manager)
{
    var from = manager.curPlayer.transform.Position;
    EnemyAggressiveScript? nearest = null;
    float best = float.MaxValue;
    foreach (var animal in manager.allEnemiesList)
    {
        if (!animal.CompareTag(WildTags.Enemy) || animal.GetComponent<EnemyAggressiveScript>() is not { dead: false, isEvasiveAnimal: false } fight) continue;
        float d = Vector3.DistanceSquared(animal.transform.Position, from);
        if (d >= best) continue;
        best = d;
        nearest = fight;
    }

    return nearest;
}

// Counted in a loop: it runs between measured frames, whose bytes are counted.
static int FightingMates(SimManager manager)
{
    int fighting = 0;
    for (int m = 0; m < SimManager.MateSlotCount; m++)
    {
        if (manager.MateAt(m)?.myAggressiveBehavior?.enabled == true) fighting++;
    }

    return fighting;
}

// The travel herd has places for five; the other four are told to follow as well.
static void FollowWithEveryMate()
{
    for (int m = 0; m < SimManager.MateSlotCount; m++) SimManager.instance.MateAt(m)?.FollowPlayer();
}

/// <summary>The frames of one measured window.</summary>
internal readonly record struct Window(double[] SortedTimes, double Mean, double Median, double P99, double BytesPerFrame, double Pairs, int LiveAtStart, int LiveAtEnd, int Following, CrowdMeans Crowd);

/// <summary>One count's windows on the curve: the mean and median over all their frames, the pairs and crowd on their mean, and each window's mean.</summary>
internal readonly record struct CurvePoint(double Mean, double Median, double Pairs, CrowdMeans Crowd, double[] WindowMeans, double MedianWindowMean)
{
    public static CurvePoint Of(IReadOnlyList<Window> windows)
    {
        var times = windows.SelectMany(w => w.SortedTimes).Order().ToArray();
        var means = windows.Select(w => w.Mean).ToArray();
        var sortedMeans = means.Order().ToArray();
        int n = sortedMeans.Length;
        double medianMean = n % 2 == 1 ? sortedMeans[n / 2] : (sortedMeans[(n / 2) - 1] + sortedMeans[n / 2]) / 2.0;
        var crowd = new CrowdMeans(windows.Average(w => w.Crowd.Live), windows.Average(w => w.Crowd.FightingShare), windows.Average(w => w.Crowd.FleeingShare));
        return new CurvePoint(times.Average(), times[times.Length / 2], windows.Average(w => w.Pairs), crowd, means, medianMean);
    }
}

/// <summary>The live wild animals of a window, on the mean over its frames, and the shares of them fighting and fleeing.</summary>
internal readonly record struct CrowdMeans(double Live, double FightingShare, double FleeingShare);

/// <summary>
/// A buffer twice the size of the processor's last cache (32 MB on the machine this was written on), written a byte
/// every cache line, which leaves none of what came before in any cache.
/// </summary>
internal sealed class CacheFlush
{
    private const int LineBytes = 64;
    private readonly byte[] buffer = new byte[64 << 20];

    public void Run()
    {
        for (int i = 0; i < buffer.Length; i += LineBytes) buffer[i]++;
    }
}

/// <summary>Counts, frame by frame, the live wild animals and those fighting or fleeing; in loops, as its frames' bytes are counted.</summary>
internal sealed class CrowdStates
{
    private long frames;
    private long live;
    private long fighting;
    private long fleeing;

    public void Count(SimManager manager)
    {
        frames++;
        foreach (var animal in manager.allEnemiesList)
        {
            if (animal.GetComponent<EnemyBehaviorController>() is not { IsDead: false } hub) continue;
            live++;
            if (hub.myAgressiveBehavior.enabled) fighting++;
            if (hub.myEvasiveBehavior.enabled) fleeing++;
        }
    }

    public CrowdMeans Means() => new(live / (double)Math.Max(1, frames), fighting / (double)Math.Max(1, live), fleeing / (double)Math.Max(1, live));
}

/// <summary>Counts the spawners switching on and off from frame to frame.</summary>
internal sealed class SpawnerSwitches(List<ProximityEnemySpawner> spawners)
{
    private readonly bool[] wasActive = [.. spawners.Select(s => s.isActive)];
    private int switchedOn;
    private int switchedOff;

    public int On => wasActive.Count(a => a);

    public void Count()
    {
        for (int i = 0; i < spawners.Count; i++)
        {
            bool active = spawners[i].isActive;
            if (active == wasActive[i]) continue;
            if (active) switchedOn++;
            else switchedOff++;
            wasActive[i] = active;
        }
    }

    public int TakeSwitchedOn() => Take(ref switchedOn);

    public int TakeSwitchedOff() => Take(ref switchedOff);

    private static int Take(ref int count)
    {
        int taken = count;
        count = 0;
        return taken;
    }
}

/// <summary>The played animal running at 10 m/s back and forth along z = 400 over the plains' border with the greenwood (x = 200), facing its way.</summary>
internal sealed class BorderRun(GameObject player, TerrainSet terrain)
{
    public const float Border = 200f;
    public const float Z = 400f;
    private const float Reach = 80f;
    private const float Speed = 10f;
    private const float FrameStep = 0.02f;
    private int frame;

    public void Step()
    {
        // A triangle wave over [border - reach, border + reach], one leg every 16 s.
        float legs = ++frame * FrameStep * Speed / (2f * Reach);
        float phase = legs - MathF.Floor(legs / 2f) * 2f;
        float along = phase < 1f ? phase : 2f - phase;
        var at = new Vector3(Border - Reach + along * 2f * Reach, 0f, Z);
        player.transform.SetPositionAndRotation(at with { Y = terrain.SampleHeight(at) }, Angles.Yaw(phase < 1f ? 90f : 270f));
    }
}

/// <summary>The played animal trotting at 5 m/s round a circle of 100 m radius that starts where it stands, on the ground.</summary>
internal sealed class Walk(GameObject player, TerrainSet terrain)
{
    private const float Radius = 100f;
    private const float Speed = 5f;
    private const float FrameStep = 0.02f;
    private readonly Vector3 centre = player.transform.Position - new Vector3(0f, 0f, Radius);
    private int frame;

    /// <summary>The frames of one lap.</summary>
    public int LapFrames => (int)MathF.Ceiling(2f * MathF.PI * Radius / Speed / FrameStep);

    public void Step()
    {
        float angle = ++frame * FrameStep * Speed / Radius;
        var at = centre + new Vector3(MathF.Sin(angle) * Radius, 0f, MathF.Cos(angle) * Radius);
        player.transform.Position = at with { Y = terrain.SampleHeight(at) };
    }
}

/// <summary>
/// One clip set for every world the benchmark makes, all of it made before the first: a clip its warm-up on the worker
/// threads has not reached yet would otherwise be made by the simulation's own thread within a window when the machine
/// is busy, some 100 KB counted against the frames.
/// </summary>
internal static class Sounds
{
    private static readonly Lazy<AudioClipLibrary> Library = new(GameSoundSet.CreateWarmed);

    public static AudioClipLibrary Warmed => Library.Value;
}
