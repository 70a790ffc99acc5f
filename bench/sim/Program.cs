using System.Diagnostics;
using System.Numerics;
using Wildmane.Engine.Terrains;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;
using Wildmane.Game;
using Wildmane.Game.Scenes;

// The cost of the simulation without drawing: the real world scene, headless, one frame per 0.02 s physics
// step, so each measured frame is one physics step plus one frame update. Prints the mean, the 99th
// percentile and the bytes allocated per frame in steady state.
const float Step = 0.02f;
const int WildAnimals = 100;
int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 3000;

var host = GameSetup.CreateHost(FullHerd(), seed: 1, new GameLog());
while (host.CurrentScene?.BuildIndex != WorldScene.BuildIndex) host.Frame(Step);

// Let the start-up, the late start and the first timers settle, then bring the wild animals up to a hundred and
// the whole herd of nine to follow the played animal.
for (int i = 0; i < 50; i++) host.Frame(Step);
HandOutWildAnimals(WildAnimals);
FollowWithEveryMate();
for (int i = 0; i < 450; i++) host.Frame(Step);
// Animals that met another species during the warm-up may have fought and fallen: the window starts with a hundred.
HandOutWildAnimals(WildAnimals);
for (int i = 0; i < 10; i++) host.Frame(Step);
int liveAtStart = LiveWildAnimals();

var times = new double[frames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = new Stopwatch();
for (int i = 0; i < frames; i++)
{
    clock.Restart();
    host.Frame(Step);
    times[i] = clock.Elapsed.TotalMilliseconds;
}

long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Array.Sort(times);
double mean = times.Average();
double p99 = times[(int)(frames * 0.99) - 1];
int liveAtEnd = LiveWildAnimals();
int mates = Enumerable.Range(0, SimManager.MateSlotCount).Count(SimManager.instance.HasMate);
int following = Enumerable.Range(0, SimManager.MateSlotCount).Count(m => SimManager.instance.MateAt(m)?.isFollowing == true);
Console.WriteLine($"frames {frames} live_wild_animals {liveAtStart} at the start {liveAtEnd} at the end mates {mates} following {following}");
Console.WriteLine($"step_plus_frame_ms mean {mean:F3} p99 {p99:F3}");
Console.WriteLine($"allocated_bytes_per_frame {allocated / (double)frames:F0}");

static int LiveWildAnimals() => SimManager.instance.allEnemiesList.Count(a => a.GetComponent<EnemyAggressiveScript>() is { dead: false });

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

// The travel herd has places for five; the other four are told to follow as well.
static void FollowWithEveryMate()
{
    for (int m = 0; m < SimManager.MateSlotCount; m++) SimManager.instance.MateAt(m)?.FollowPlayer();
}

// Draws groups of every forest species and critter from the pools and scatters them within 80 m of the played
// animal until exactly the wanted number live. The world's pools hold fewer than that, so each pool here may make
// as many more instances as it needs; they are made, handed out and taken back the way the world's are.
static void HandOutWildAnimals(int wanted)
{
    var manager = SimManager.instance;
    foreach (var pool in manager.forestAnimalList.Concat(manager.critterEnemiesList)) pool.amountToPool += wanted;
    var terrains = manager.scene.Services.Get<TerrainSet>();
    var random = new Random(7);
    var centre = manager.curPlayer.transform.Position;
    int[] species = [.. Enumerable.Range(0, manager.forestAnimalList.Length)];
    int[] critters = [.. Enumerable.Range(0, manager.critterEnemiesList.Length)];
    while (LiveWildAnimals() < wanted)
    {
        var group = manager.GetDinosaurs(species, false);
        group.AddRange(manager.GetCritterEnemy(critters));
        foreach (var animal in group)
        {
            var spot = centre + new Vector3(random.NextSingle() * 160f - 80f, 0f, random.NextSingle() * 160f - 80f);
            animal.transform.Position = spot with { Y = terrains.SampleHeight(spot) };
        }
    }

    while (LiveWildAnimals() > wanted) manager.ReturnDinosaur(manager.allEnemiesList.Last(a => !a.GetComponent<EnemyAggressiveScript>()!.dead));
}
