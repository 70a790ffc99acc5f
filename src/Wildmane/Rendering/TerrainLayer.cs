using Wildmane.Engine.Rendering;
using Wildmane.Engine.Terrains;

namespace Wildmane.Rendering;

/// <summary>
/// The scene's terrains, uploaded once at load as a two-tier pyramid: near chunks of 32 cells at steps 1, 2
/// and 4, and far tiles of 128 cells (4 × 4 chunks) at steps 8 and 16. A frame draws a tile whole once it is
/// far enough for step 8, else its chunks in view, each at the step its distance calls for.
/// </summary>
internal sealed class TerrainLayer : IDisposable
{
    private const int ChunkCells = 32;
    private const int TileCells = 128;
    private static readonly int[] ChunkSteps = [1, 2, 4];
    private static readonly int[] TileSteps = [8, 16];

    private readonly List<Tile> tiles = [];
    private readonly HashSet<Terrain> built = [];

    /// <summary>Builds the terrains not seen before (the set is read again whenever it grows).</summary>
    public void Sync(TerrainSet? set, SplatPalette palette)
    {
        if (set is null || set.Terrains.Count == built.Count) return;
        var work = new List<(Terrain Terrain, TerrainChunkMesher Mesher, int X, int Z)>();
        foreach (var terrain in set.Terrains)
        {
            if (!built.Add(terrain)) continue;
            var mesher = new TerrainChunkMesher(terrain.data, terrain.Origin, palette);
            for (int z = 0; z < mesher.Cells; z += TileCells)
            {
                for (int x = 0; x < mesher.Cells; x += TileCells) work.Add((terrain, mesher, x, z));
            }
        }

        // Meshes are built on all cores; only the upload needs the drawing thread.
        var meshes = new TileMeshes[work.Count];
        Parallel.For(0, work.Count, i => meshes[i] = BuildTile(work[i].Mesher, work[i].X, work[i].Z));
        for (int i = 0; i < work.Count; i++) tiles.Add(meshes[i].Upload(work[i].Terrain));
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
            // The terrain's material carries the game's tint and seasonal snow.
            var tint = MaterialLook.Tint(tile.Owner.material);
            float snow = MaterialLook.Snow(tile.Owner.material);
            int step = StepFor(distance, stepDistance);
            if (step >= TileSteps[0])
            {
                into.Add(new DrawItem(tile.Levels[step >= TileSteps[1] ? 1 : 0], tint, snow, distance));
                continue;
            }

            foreach (var chunk in tile.Chunks)
            {
                if (!view.Frustum.Intersects(chunk.Bounds)) continue;
                float d = view.DistanceTo(chunk.Bounds);
                int s = StepFor(d, stepDistance);
                into.Add(new DrawItem(chunk.Levels[s >= 4 ? 2 : s >= 2 ? 1 : 0], tint, snow, d));
            }
        }
    }

    public void Dispose()
    {
        foreach (var tile in tiles) tile.Dispose();
        tiles.Clear();
        built.Clear();
    }

    /// <summary>The largest power of two not above distance / stepDistance, at least 1.</summary>
    internal static int StepFor(float distance, float stepDistance)
    {
        int step = 1;
        while (step < TileSteps[^1] && distance >= 2 * step * stepDistance) step *= 2;
        return step;
    }

    private static TileMeshes BuildTile(TerrainChunkMesher mesher, int x0, int z0)
    {
        var chunks = new List<(BoundingBox, Mesh[])>();
        for (int z = z0; z < Math.Min(z0 + TileCells, mesher.Cells); z += ChunkCells)
        {
            for (int x = x0; x < Math.Min(x0 + TileCells, mesher.Cells); x += ChunkCells)
            {
                chunks.Add((mesher.Bounds(x, z, ChunkCells), ChunkSteps.Select(s => mesher.Build(x, z, ChunkCells, s)).ToArray()));
            }
        }

        return new TileMeshes(mesher.Bounds(x0, z0, TileCells), TileSteps.Select(s => mesher.Build(x0, z0, TileCells, s)).ToArray(), chunks);
    }

    private sealed record TileMeshes(BoundingBox Bounds, Mesh[] Levels, List<(BoundingBox Bounds, Mesh[] Levels)> Chunks)
    {
        public Tile Upload(Terrain owner) => new(
            owner,
            Bounds,
            Upload(Levels),
            Chunks.Select(c => new Chunk(c.Bounds, Upload(c.Levels))).ToArray());

        private static GpuMesh[] Upload(Mesh[] meshes) => meshes.Select(m => new GpuMesh(m)).ToArray();
    }

    private sealed record Chunk(BoundingBox Bounds, GpuMesh[] Levels);

    private sealed record Tile(Terrain Owner, BoundingBox Bounds, GpuMesh[] Levels, Chunk[] Chunks) : IDisposable
    {
        public void Dispose()
        {
            foreach (var level in Levels) level.Dispose();
            foreach (var chunk in Chunks)
            {
                foreach (var level in chunk.Levels) level.Dispose();
            }
        }
    }
}
