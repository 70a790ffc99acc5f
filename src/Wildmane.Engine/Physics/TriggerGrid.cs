using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs of built colliders where at least one is a trigger and at least one moves with a
/// rigid body, on layers that meet, each pair once. The small colliders go into a uniform grid over x and z, rebuilt each pass, so each
/// meets only the ones in its own cells and the cost grows with the count, not with the square it stands in. The
/// few large ones (water, zones, dens), which would fill many cells, are instead held against every collider by
/// their bounds. A pair whose bounds meet then takes the exact shape test.
/// </summary>
internal sealed class TriggerGrid(LayerMatrix layers)
{
    /// <summary>About the size of an animal's perception sphere, so most small colliders fill one to four cells.</summary>
    private const float CellSize = 24f;

    /// <summary>A collider wider than this on x or z is a large one, kept out of the cells.</summary>
    private const float LargeSize = 2f * CellSize;

    /// <summary>Cells to make room for per collider: a small one touches one to four, now and then more.</summary>
    private const int CellsPerCollider = 4;

    private const int BucketBits = 12;
    private const int Buckets = 1 << BucketBits;

    private readonly int[] bucketEnd = new int[Buckets + 1];
    private Entry[] entries = new Entry[64];
    private Reach[] reaches = new Reach[64];
    private int[] large = new int[16];
    private CellItem[] items = new CellItem[256];
    private CellItem[] byBucket = new CellItem[256];
    private int[] movers = new int[64];
    private JBoundingBox[] moverBoxes = new JBoundingBox[64];

    public void Find(IReadOnlyList<PrimitiveCollider> colliders, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        KeepRoom(colliders.Count);
        int count = Gather(colliders, out int largeCount, out int moverCount);
        int itemCount = FillCells(count);
        SortByBucket(itemCount);
        MeetInCells(found);
        for (int l = 0; l < largeCount; l++)
        {
            int big = large[l];
            if (entries[big].Body is null) MeetMovers(big, moverCount, found);
            else MeetAll(big, count, found);
        }
    }

    /// <summary>
    /// A fixed large one can only pair with the colliders that move: only they are held against it, by their bounds
    /// alone from a packed list (most are far off), in the order listed.
    /// </summary>
    private void MeetMovers(int big, int moverCount, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        var box = reaches[big].Box;
        for (int k = 0; k < moverCount; k++)
        {
            if (!Meets(box, moverBoxes[k])) continue;
            int i = movers[k];
            // Two large ones meet once, the earlier listed with the later.
            if (entries[i].Large && i < big) continue;
            TryPair(big, i, found);
        }
    }

    private void MeetAll(int big, int count, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        for (int i = 0; i < count; i++)
        {
            if (i == big || (entries[i].Large && i < big)) continue;
            TryPair(big, i, found);
        }
    }

    /// <summary>Room for twice the colliders and their cells at once, so a growing crowd does not grow the stores step by step.</summary>
    private void KeepRoom(int colliderCount)
    {
        if (entries.Length < colliderCount)
        {
            entries = new Entry[2 * colliderCount];
            reaches = new Reach[2 * colliderCount];
        }

        if (items.Length < CellsPerCollider * colliderCount) items = new CellItem[2 * CellsPerCollider * colliderCount];
        if (movers.Length < colliderCount)
        {
            movers = new int[2 * colliderCount];
            moverBoxes = new JBoundingBox[2 * colliderCount];
        }
    }

    /// <summary>Reads each built collider into an entry; notes the large ones, and the moving ones with their bounds.</summary>
    private int Gather(IReadOnlyList<PrimitiveCollider> colliders, out int largeCount, out int moverCount)
    {
        int count = 0;
        largeCount = 0;
        moverCount = 0;
        // By index: a foreach over the read-only view would box its enumerator every step.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape is not { } shape) continue;
            if (count == entries.Length)
            {
                Array.Resize(ref entries, count * 2);
                Array.Resize(ref reaches, count * 2);
            }
            var box = shape.WorldBoundingBox;
            bool isLarge = box.Max.X - box.Min.X > LargeSize || box.Max.Z - box.Min.Z > LargeSize;
            var body = c.attachedRigidbody;
            entries[count] = new Entry(c, shape, body, c.gameObject.layer, c.isTrigger, isLarge, Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));
            reaches[count] = new Reach(box, entries[count].MinX, entries[count].MinZ);
            if (body is not null)
            {
                if (moverCount == movers.Length)
                {
                    Array.Resize(ref movers, moverCount * 2);
                    Array.Resize(ref moverBoxes, moverCount * 2);
                }

                movers[moverCount] = count;
                moverBoxes[moverCount++] = box;
            }

            if (isLarge)
            {
                if (largeCount == large.Length) Array.Resize(ref large, largeCount * 2);
                large[largeCount++] = count;
            }

            count++;
        }

        return count;
    }

    /// <summary>Lists each small collider once for every cell its bounds touch; returns how many listings.</summary>
    private int FillCells(int count)
    {
        int itemCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Large) continue;
            for (int x = e.MinX; x <= e.MaxX; x++)
            {
                for (int z = e.MinZ; z <= e.MaxZ; z++)
                {
                    if (itemCount == items.Length) Array.Resize(ref items, itemCount * 2);
                    items[itemCount++] = new CellItem(i, x, z, e.Trigger);
                }
            }
        }

        return itemCount;
    }

    /// <summary>Groups the listings by their cell's bucket (a counting sort, so a bucket keeps the colliders' order).</summary>
    private void SortByBucket(int itemCount)
    {
        if (byBucket.Length < itemCount) byBucket = new CellItem[items.Length];
        Array.Clear(bucketEnd);
        for (int k = 0; k < itemCount; k++) bucketEnd[Bucket(items[k]) + 1]++;
        for (int b = 1; b <= Buckets; b++) bucketEnd[b] += bucketEnd[b - 1];
        // bucketEnd[b] is now where bucket b starts; filling moves it on to where bucket b ends.
        for (int k = 0; k < itemCount; k++) byBucket[bucketEnd[Bucket(items[k])]++] = items[k];
    }

    /// <summary>Meets the colliders listed in one cell, each pair only in the first cell the two share.</summary>
    private void MeetInCells(List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        int start = 0;
        for (int b = 0; b < Buckets; b++)
        {
            int end = bucketEnd[b];
            for (int i = start; i < end; i++)
            {
                ref readonly var item = ref byBucket[i];
                for (int j = i + 1; j < end; j++)
                {
                    ref readonly var other = ref byBucket[j];
                    // In a crowd most listings are solid bodies, which never pair with each other: turned away here,
                    // before their entries are read.
                    if ((!item.Trigger && !other.Trigger) || other.X != item.X || other.Z != item.Z) continue;
                    ref readonly var a = ref reaches[item.Entry];
                    ref readonly var o = ref reaches[other.Entry];
                    if (Math.Max(a.MinX, o.MinX) != item.X || Math.Max(a.MinZ, o.MinZ) != item.Z || !Meets(a.Box, o.Box)) continue;
                    PairMet(item.Entry, other.Entry, found);
                }
            }

            start = end;
        }
    }

    private void TryPair(int first, int second, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        // Two solid ones never report.
        if ((!entries[first].Trigger && !entries[second].Trigger) || !Meets(reaches[first].Box, reaches[second].Box)) return;
        PairMet(first, second, found);
    }

    /// <summary>Pairs two colliders whose bounds meet, one of them a trigger, if their shapes overlap.</summary>
    private void PairMet(int first, int second, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var a = ref entries[first];
        ref readonly var b = ref entries[second];
        // Two of layers set apart never report; two colliders of one rigid body, or two fixed ones, never pair.
        if (ReferenceEquals(a.Body, b.Body) || !layers.Meet(a.Layer, b.Layer)) return;
        if (ShapeOverlap.Test(a.Shape, b.Shape)) found.Add((a.Collider, b.Collider));
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static int Bucket(in CellItem item) => (int)(((uint)item.X * 73856093u) ^ ((uint)item.Z * 19349663u)) & (Buckets - 1);

    // Called for every candidate pair: kept inline.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Meets(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>
    /// A built collider with what the pair tests read (held here, so testing a pair reads no collider) and, for a
    /// small one, the range of cells its bounds touch; its bounds are among the reaches.
    /// </summary>
    private readonly record struct Entry(PrimitiveCollider Collider, ColliderShape Shape, Rigidbody? Body, int Layer, bool Trigger, bool Large, int MinX, int MinZ, int MaxX, int MaxZ);

    /// <summary>
    /// Of an entry, what the cells' pair loop reads for every candidate, packed apart from the rest: its bounds and its
    /// first cell.
    /// </summary>
    private readonly record struct Reach(JBoundingBox Box, int MinX, int MinZ);

    /// <summary>A small collider listed in one cell, and whether it is a trigger.</summary>
    private readonly record struct CellItem(int Entry, int X, int Z, bool Trigger);
}
