using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The moving colliders of one trigger pass listed in a coarse grid over x and z, so a large fixed volume (water, a
/// zone) visits only the movers in the cells it covers instead of every mover in the world. The cells are wide
/// enough that a large volume covers few of them and a mover one to four.
/// </summary>
internal sealed class MoverCells
{
    private const float CellSize = 192f;
    private const int BucketBits = 10;
    private const int Buckets = 1 << BucketBits;

    /// <summary>Cells to make room for per mover: a small one touches one to four.</summary>
    private const int CellsPerMover = 4;

    private readonly int[] bucketEnd = new int[Buckets + 1];
    private Item[] items = new Item[256];
    private Item[] byBucket = new Item[256];

    /// <summary>Room for the given number of movers and their cells.</summary>
    public void KeepRoom(int moverCount)
    {
        if (items.Length >= CellsPerMover * moverCount) return;
        items = new Item[CellsPerMover * moverCount];
        byBucket = new Item[items.Length];
    }

    /// <summary>Lists the first <paramref name="count"/> movers by the cells their bounds touch.</summary>
    public void Fill(JBoundingBox[] boxes, int count)
    {
        int itemCount = 0;
        for (int k = 0; k < count; k++)
        {
            ref readonly var box = ref boxes[k];
            int minX = Cell(box.Min.X), minZ = Cell(box.Min.Z), maxX = Cell(box.Max.X), maxZ = Cell(box.Max.Z);
            for (int x = minX; x <= maxX; x++)
            {
                for (int z = minZ; z <= maxZ; z++)
                {
                    if (itemCount == items.Length) Array.Resize(ref items, itemCount * 2);
                    items[itemCount++] = new Item(k, x, z, minX, minZ);
                }
            }
        }

        if (byBucket.Length < itemCount) byBucket = new Item[items.Length];
        Array.Clear(bucketEnd);
        for (int i = 0; i < itemCount; i++) bucketEnd[Bucket(items[i].X, items[i].Z) + 1]++;
        for (int b = 1; b <= Buckets; b++) bucketEnd[b] += bucketEnd[b - 1];
        for (int i = 0; i < itemCount; i++) byBucket[bucketEnd[Bucket(items[i].X, items[i].Z)]++] = items[i];
    }

    /// <summary>
    /// The movers listed in the cells the bounds cover, each once (in the first cell it shares with them), in no
    /// set order; <paramref name="reached"/> is filled and the count returned.
    /// </summary>
    public int Near(in JBoundingBox box, ref int[] reached)
    {
        int count = 0;
        int minX = Cell(box.Min.X), minZ = Cell(box.Min.Z), maxX = Cell(box.Max.X), maxZ = Cell(box.Max.Z);
        for (int x = minX; x <= maxX; x++)
        {
            for (int z = minZ; z <= maxZ; z++)
            {
                int b = Bucket(x, z);
                int end = bucketEnd[b];
                for (int i = b == 0 ? 0 : bucketEnd[b - 1]; i < end; i++)
                {
                    ref readonly var item = ref byBucket[i];
                    if (item.X != x || item.Z != z || Math.Max(item.MinX, minX) != x || Math.Max(item.MinZ, minZ) != z) continue;
                    if (count == reached.Length) Array.Resize(ref reached, count * 2);
                    reached[count++] = item.Mover;
                }
            }
        }

        return count;
    }

    private static int Cell(float coordinate) => GridCells.Cell(coordinate, CellSize);

    private static int Bucket(int x, int z) => GridCells.Bucket(x, z, Buckets);

    /// <summary>A mover listed in one cell, with the first cell its bounds touch.</summary>
    private readonly record struct Item(int Mover, int X, int Z, int MinX, int MinZ);
}
