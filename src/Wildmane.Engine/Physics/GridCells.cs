namespace Wildmane.Engine.Physics;

/// <summary>The square cells over x and z the trigger pass lists colliders in, and the buckets the cells are hashed into.</summary>
internal static class GridCells
{
    public static int Cell(float coordinate, float cellSize) => (int)MathF.Floor(coordinate / cellSize);

    /// <summary>The cell's bucket among <paramref name="buckets"/>, a power of two; far-apart cells seldom share one.</summary>
    public static int Bucket(int x, int z, int buckets) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (buckets - 1);
}
