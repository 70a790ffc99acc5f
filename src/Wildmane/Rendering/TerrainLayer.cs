using System.Collections.Concurrent;
using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Terrains;

namespace Wildmane.Rendering;

/// <summary>
/// The scene's terrains as a two-tier pyramid: near chunks of 32 cells at steps 1, 2 and 4, and far tiles of
/// 128 cells (4 × 4 chunks) at steps 8 and 16. A frame draws a tile whole once it is far enough for step 8,
/// else its chunks in view, each at the step its distance calls for. Levels are built on workers after a
/// load and uploaded when first drawn.
/// </summary>
internal sealed class TerrainLayer : IDisposable
{
    private const int ChunkCells = 32;
    private const int TileCells = 128;
    private static readonly int[] ChunkSteps = [1, 2, 4];
    private static readonly int[] TileSteps = [8, 16];

    /// <summary>Chunks are built ahead within this distance of where the world loads; chunks are drawn within 450 m at most.</summary>
    private const float ChunksAheadDistance = 500f;

    private readonly List<Tile> tiles = [];
    private readonly HashSet<Terrain> built = [];

    /// <summary>Plans the terrains not seen before (the set is read again whenever it grows).</summary>
    /// <param name="camera">Where the first frame looks from: the levels nearest to it are built first.</param>
    public void Sync(TerrainSet? set, SplatPalette palette, Vector3 camera)
    {
        if (set is null || set.Terrains.Count == built.Count) return;
        var fresh = new List<Terrain>();
        foreach (var terrain in set.Terrains)
        {
            if (built.Add(terrain)) fresh.Add(terrain);
        }

        var meshers = new TerrainChunkMesher[fresh.Count];
        Parallel.For(0, fresh.Count, i => meshers[i] = new TerrainChunkMesher(fresh[i].data, fresh[i].Origin, palette));
        var work = new List<(Terrain Terrain, TerrainChunkMesher Mesher, int X, int Z)>();
        for (int i = 0; i < fresh.Count; i++)
        {
            for (int z = 0; z < meshers[i].Cells; z += TileCells)
            {
                for (int x = 0; x < meshers[i].Cells; x += TileCells) work.Add((fresh[i], meshers[i], x, z));
            }
        }

        var planned = new Tile[work.Count];
        Parallel.For(0, work.Count, i => planned[i] = PlanTile(work[i].Terrain, work[i].Mesher, work[i].X, work[i].Z));
        tiles.AddRange(planned);
        // Workers build the tiles' levels and those of the chunks around the camera in the background; a frame that
        // draws one before then, or a chunk further out, builds it itself. Built ahead everywhere, the chunks' levels
        // held most of the program's memory.
        var levels = planned
            .SelectMany(tile => tile.Chunks.Where(chunk => Within(camera, chunk.Bounds, ChunksAheadDistance))
                .Select(chunk => (chunk.Bounds, chunk.Levels)).Append((tile.Bounds, tile.Levels)))
            .OrderBy(part => Vector3.DistanceSquared(camera, Vector3.Clamp(camera, part.Bounds.Min, part.Bounds.Max)))
            .SelectMany(part => part.Levels)
            .ToArray();
        // Handed out in that order (not in ranges), so the nearest are ready soonest.
        Task.Run(() => Parallel.ForEach(Partitioner.Create(levels, loadBalance: true), level => level.Prepare()));
    }

    /// <summary>The terrain in view at the level of detail each part's distance calls for.</summary>
    /// <param name="stepDistance">How far one step of coarsening reaches: step s is used from s × this distance.</param>
    public void Collect(in DrawView view, float stepDistance, List<DrawItem> into)
    {
        foreach (var tile in tiles)
        {
            if (!view.Frustum.Intersects(tile.Bounds)) continue;
            float distance = view.DistanceTo(tile.Bounds);
            if (distance > view.FarPlane) continue;
            // The terrain's material carries the game's tint, seasonal snow and the rain's wet and puddles.
            var tint = MaterialLook.Tint(tile.Owner.material);
            float snow = MaterialLook.Snow(tile.Owner.material);
            var wet = tile.Owner.material is { } ground ? MaterialLook.Wet(ground) : default;
            int step = StepFor(distance, stepDistance);
            if (step >= TileSteps[0])
            {
                into.Add(new DrawItem(tile.Levels[step >= TileSteps[1] ? 1 : 0].Gpu, tint, snow, distance, wet));
                continue;
            }

            foreach (var chunk in tile.Chunks)
            {
                if (!view.Frustum.Intersects(chunk.Bounds)) continue;
                float d = view.DistanceTo(chunk.Bounds);
                int s = StepFor(d, stepDistance);
                into.Add(new DrawItem(chunk.Levels[s >= 4 ? 2 : s >= 2 ? 1 : 0].Gpu, tint, snow, d, wet));
            }
        }
    }

    public void Dispose()
    {
        foreach (var tile in tiles) tile.Dispose();
        tiles.Clear();
        built.Clear();
    }

    private static bool Within(Vector3 point, BoundingBox box, float distance) =>
        Vector3.DistanceSquared(point, Vector3.Clamp(point, box.Min, box.Max)) <= distance * distance;

    /// <summary>The largest power of two not above distance / stepDistance, at least 1.</summary>
    internal static int StepFor(float distance, float stepDistance)
    {
        int step = 1;
        while (step < TileSteps[^1] && distance >= 2 * step * stepDistance) step *= 2;
        return step;
    }

    /// <summary>A tile's and its chunks' boxes, with their levels left for whoever needs them first.</summary>
    private static Tile PlanTile(Terrain owner, TerrainChunkMesher mesher, int x0, int z0)
    {
        var chunks = new List<Chunk>();
        for (int z = z0; z < Math.Min(z0 + TileCells, mesher.Cells); z += ChunkCells)
        {
            for (int x = x0; x < Math.Min(x0 + TileCells, mesher.Cells); x += ChunkCells)
            {
                chunks.Add(new Chunk(mesher.Bounds(x, z, ChunkCells), Levels(mesher, x, z, ChunkCells, ChunkSteps)));
            }
        }

        return new Tile(owner, mesher.Bounds(x0, z0, TileCells), Levels(mesher, x0, z0, TileCells, TileSteps), [.. chunks]);
    }

    private static LazyGpuMesh[] Levels(TerrainChunkMesher mesher, int x, int z, int cells, int[] steps) =>
        [.. steps.Select(step => new LazyGpuMesh(() => mesher.Build(x, z, cells, step)))];

    private sealed record Chunk(BoundingBox Bounds, LazyGpuMesh[] Levels);

    private sealed record Tile(Terrain Owner, BoundingBox Bounds, LazyGpuMesh[] Levels, Chunk[] Chunks) : IDisposable
    {
        public IEnumerable<LazyGpuMesh> AllLevels => Levels.Concat(Chunks.SelectMany(chunk => chunk.Levels));

        public void Dispose()
        {
            foreach (var level in AllLevels) level.Dispose();
        }
    }
}
