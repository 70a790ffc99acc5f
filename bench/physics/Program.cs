/*
 * Times five kinds of ray query and then whole physics steps, all against one BenchWorld, and
 * prints a line for each. Measure runs each query as a closure, so drawing the random points, and
 * HeightAt where used, counts in its figure. The step loop comes last because it moves the bodies
 * the rays would meet.
 */
using System.Diagnostics;
using System.Numerics;
using Wildmane.Bench.Physics;

// Costs of the physics facility on a world-sized scene: four 513² terrain quarters, scattered props and
// trigger volumes, upright walkers and loose bodies. Run with: dotnet run -c Release --project bench/physics
var world = new BenchWorld(seed: 3);
var physics = world.Physics;
// Shared by the queries in turn, so changing one's count or place changes the points the later
// ones get.
var random = new Random(5);
int terrainOnly = 1 << BenchWorld.TerrainLayer;
// Layers 1 and 2 give masks 2 and 4, together 6.
int groundAndProps = terrainOnly | (1 << BenchWorld.ObstacleLayer);

world.Scene.Frame(0.02f);
Measure("down ray, terrain only", 200_000, () =>
{
    var from = new Vector3(random.NextSingle() * 1900f - 950f, 400f, random.NextSingle() * 1900f - 950f);
    physics.Raycast(from, -Vector3.UnitY, out _, 500f, terrainOnly);
});
Measure("ground probe (2.1 m down), terrain and props", 200_000, () =>
{
    var at = new Vector3(random.NextSingle() * 1900f - 950f, 0f, random.NextSingle() * 1900f - 950f);
    at.Y = world.HeightAt(at) + 2f;
    // Starting 2 m above the ground, the ray has 0.1 m to spare to reach it.
    physics.Raycast(at, -Vector3.UnitY, out _, 2.1f, groundAndProps);
});
Measure("down ray from 300 m, terrain and props", 200_000, () =>
{
    var from = new Vector3(random.NextSingle() * 1900f - 950f, 300f, random.NextSingle() * 1900f - 950f);
    // Ends at height 0, just below the lowest ground of 0.4.
    physics.Raycast(from, -Vector3.UnitY, out _, 300f, groundAndProps);
});
Measure("camera line of 6 m, terrain and props", 100_000, () =>
{
    var at = new Vector3(random.NextSingle() * 1900f - 950f, 0f, random.NextSingle() * 1900f - 950f);
    at.Y = world.HeightAt(at) + 1.5f;
    var back = new Vector3(random.NextSingle() - 0.5f, 0.3f, random.NextSingle() - 0.5f);
    physics.Raycast(at, back, out _, 6f, groundAndProps);
});
Measure("line of sight of 300 m, terrain only", 20_000, () =>
{
    // Starting within 700 m of the origin keeps a 300 m ray over the terrain.
    var at = new Vector3(random.NextSingle() * 1400f - 700f, 0f, random.NextSingle() * 1400f - 700f);
    at.Y = world.HeightAt(at) + 1.5f;
    float yaw = random.NextSingle() * MathF.Tau;
    physics.Raycast(at, new Vector3(MathF.Sin(yaw), -0.01f, MathF.Cos(yaw)), out _, 300f, terrainOnly);
});

var costs = new List<double>();
long allocated = 0;
for (int i = 0; i < 1500; i++)
{
    world.Drive(i);
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    world.Scene.Frame(0.02f);
    // The first 300 frames let the bodies fall and the code warm up, leaving 1200 measured.
    if (i < 300) continue;
    costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
}

costs.Sort();
// With 1200 sorted costs, p99 is index 1188.
Console.WriteLine($"physics step ({world.Describe()}): mean {costs.Average():F3} ms, p99 {costs[(int)(costs.Count * 0.99)]:F3} ms, max {costs[^1]:F3} ms, {allocated / costs.Count} B allocated per step");

// The best of several rounds, after a warm-up long enough for the runtime to compile the hot code fully.
static void Measure(string what, int count, Action query)
{
    for (int i = 0; i < count; i++) query();
    double best = double.MaxValue;
    for (int round = 0; round < 5; round++)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) query();
        // Milliseconds times 1e6 are nanoseconds: 200,000 queries in 40 ms make 200 ns each.
        best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / count);
    }

    Console.WriteLine($"{what}: {best:F0} ns per query");
}
