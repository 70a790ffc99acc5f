using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Storage;
using Wildmane.Game;
using Wildmane.Game.Scenes;

// The cost of the simulation without drawing: the real world scene, headless, one frame per 0.02 s physics
// step, so each measured frame is one physics step plus one frame update. Prints the mean, the 99th
// percentile, the bytes allocated per frame in steady state, and the overlapping trigger pairs per step with the
// frame's cost per pair, so the curve shows whether the cost follows the work.
//
//   --wild N      wild animals around the played animal (100)
//   --density D   wild animals per hectare, which sets the square they stand in (39: a hundred in 160 m)
//   --frames N    frames measured (3000)
//   --storm, --snowstorm  the world starts in that weather
//   --curve       runs 100, 200 and 400 wild animals at the one density and prints each one's cost beside the first's
//   --pack-attack the nine mates fight the nearest animal that stands its ground, and the next whenever the fight ends
const float Step = 0.02f;
int frames = 3000;
int wild = 100;
double density = 100 / 2.56;
bool curve = false;
bool packAttack = false;
WeatherBranch? weather = null;
for (int a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--wild": wild = int.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--density": density = double.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++a], CultureInfo.InvariantCulture); break;
        case "--curve": curve = true; break;
        case "--pack-attack": packAttack = true; break;
        case "--storm": weather = WeatherBranch.RainStorm; break;
        case "--snowstorm": weather = WeatherBranch.Snowstorm; break;
        default:
            Console.Error.WriteLine("usage: bench/sim [--wild N] [--density PER_HECTARE] [--frames N] [--curve] [--pack-attack] [--storm | --snowstorm]");
            return 2;
    }
}

int[] counts = curve ? [100, 200, 400] : [wild];
double first = 0, firstPairs = 0;
foreach (int count in counts)
{
    var (mean, meanPairs) = Measure(count);
    if (first == 0) (first, firstPairs) = (mean, meanPairs);
    if (curve)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"curve wild {count} mean_ms {mean:F3} times_the_first {mean / first:F2} pairs {meanPairs:F0} pairs_times_the_first {meanPairs / firstPairs:F2}"));
    }
}

return 0;

(double Mean, double Pairs) Measure(int count)
{
    // The square holding the animals at the wanted density, centred on the played animal.
    float side = (float)(Math.Sqrt(count / density) * 100.0);
    var host = GameSetup.CreateHost(FullHerd(), seed: 1, new GameLog(), startingWeather: weather);
    while (host.CurrentScene?.BuildIndex != WorldScene.BuildIndex) host.Frame(Step);

    // Let the start-up, the late start and the first timers settle, then bring the wild animals up to the count and
    // the whole herd of nine to follow the played animal.
    for (int i = 0; i < 50; i++) host.Frame(Step);
    var manager = SimManager.instance;
    var random = new Random(7);
    var centre = manager.curPlayer.transform.Position;
    Vector2 Spot() => new(centre.X + (random.NextSingle() - 0.5f) * side, centre.Z + (random.NextSingle() - 0.5f) * side);
    WildCrowd.Gather(manager, count, Spot);
    FollowWithEveryMate();
    for (int i = 0; i < 450; i++) host.Frame(Step);
    // Animals that met another species during the warm-up may have fought and fallen: the window starts with the count.
    WildCrowd.Gather(manager, count, Spot);
    for (int i = 0; i < 10; i++) host.Frame(Step);
    int liveAtStart = WildCrowd.Live(manager);
    EnemyAggressiveScript? target = null;
    if (packAttack)
    {
        target = NearestLandAnimal(manager);
        if (target is not null) manager.PackAttack(target.gameObject, true);
        for (int i = 0; i < 100; i++) host.Frame(Step);
    }

    var physics = PhysicsWorld.Of(host.CurrentScene!);
    var times = new double[frames];
    long pairs = 0;
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var clock = new Stopwatch();
    for (int i = 0; i < frames; i++)
    {
        clock.Restart();
        host.Frame(Step);
        times[i] = clock.Elapsed.TotalMilliseconds;
        pairs += physics.TriggerPairCount;
        if (packAttack && i % 50 == 0 && (target is null or { dead: true } || !HerdFights(manager)))
        {
            target = NearestLandAnimal(manager);
            if (target is not null) manager.PackAttack(target.gameObject, true);
        }
    }

    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    Array.Sort(times);
    double mean = times.Average();
    double p99 = times[(int)(frames * 0.99) - 1];
    int mates = Enumerable.Range(0, SimManager.MateSlotCount).Count(manager.HasMate);
    int following = Enumerable.Range(0, SimManager.MateSlotCount).Count(m => manager.MateAt(m)?.isFollowing == true);
    int fighting = Enumerable.Range(0, SimManager.MateSlotCount).Count(m => manager.MateAt(m)?.myAggressiveBehavior?.enabled == true);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frames {frames} square_m {side:F0} live_wild_animals {liveAtStart} at the start {WildCrowd.Live(manager)} at the end mates {mates} following {following} fighting {fighting}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"step_plus_frame_ms mean {mean:F3} p99 {p99:F3}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated_bytes_per_frame {allocated / (double)frames:F0}"));
    double meanPairs = pairs / (double)frames;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"trigger_pairs_per_step {meanPairs:F0} frame_us_per_pair {mean * 1000.0 / Math.Max(1.0, meanPairs):F3}"));
    return (mean, meanPairs);
}

// A saved herd of nine mates, five of them in the travel herd (all it has places for).
static MemoryPreferenceStore FullHerd()
{
    var store = new MemoryPreferenceStore();
    var keys = new SaveKeys(0, 0);
    for (int n = 0; n < SimManager.NaturalSlotCount; n++) store.SetInt(keys.OfPlace(n, "WolfPackIndex"), n);
    store.SetInt(keys.OfMember(0, "WolfLevel"), 60);
    for (int m = 0; m < SimManager.MateSlotCount; m++)
    {
        store.SetInt(keys.OfKind("HasMate", m), 1);
        store.SetInt(keys.OfMember(m + 1, "WolfLevel"), 20);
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

static bool HerdFights(SimManager manager)
{
    for (int m = 0; m < SimManager.MateSlotCount; m++)
    {
        if (manager.MateAt(m)?.myAggressiveBehavior?.enabled == true) return true;
    }

    return false;
}

// The travel herd has places for five; the other four are told to follow as well.
static void FollowWithEveryMate()
{
    for (int m = 0; m < SimManager.MateSlotCount; m++) SimManager.instance.MateAt(m)?.FollowPlayer();
}
