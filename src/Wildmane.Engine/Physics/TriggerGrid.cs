using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs of built colliders where at least one is a trigger and at least one moves with a
/// rigid body, on layers that meet, each pair once. The small colliders go into a uniform grid over x and z, rebuilt each pass, so each
/// meets only the ones in its own cells and the cost grows with the count, not with the square it stands in; within a
/// cell only listings of layers that meet are held against each other, and two that can never pair (two solid, of one
/// body, two fixed) are turned away before their bounds are read. The few large ones (water, zones, dens), which would
/// fill many cells, are instead held against the movers of the coarse cells they cover (a fixed one) or every
/// collider (a carried one) by their bounds. A pair whose bounds meet then takes the exact shape test. The pairs come
/// out in the same order whichever of those shortcuts found them: cell by cell, in the order listed.
/// </summary>
internal sealed class TriggerGrid(LayerMatrix layers)
{
    /// <summary>About the size of an animal's perception sphere, so most small colliders fill one to four cells.</summary>
    private const float CellSize = 24f;

    /// <summary>A collider wider than this on x or z is a large one, kept out of the cells.</summary>
    private const float LargeSize = 2f * CellSize;

    /// <summary>Cells to make room for per collider: a small one touches one to four, now and then more.</summary>
    private const int CellsPerCollider = 4;

    private const int LayerCount = 32;
    private const int BucketBits = 12;
    private const int Buckets = 1 << BucketBits;

    private readonly int[] bucketEnd = new int[Buckets + 1];
    private Entry[] entries = new Entry[64];
    private Reach[] reaches = new Reach[64];
    private PairKey[] keys = new PairKey[64];
    private int[] large = new int[16];
    private CellItem[] items = new CellItem[256];
    private CellItem[] byLayer = new CellItem[256];
    private CellItem[] byBucket = new CellItem[256];
    private readonly int[] layerEnd = new int[LayerCount + 1];
    private readonly int[] runStarts = new int[LayerCount + 1];
    private long[] listingOrder = new long[64];
    private int[] movers = new int[64];
    private JBoundingBox[] moverBoxes = new JBoundingBox[64];
    private readonly MoverCells moverCells = new();
    private int[] reached = new int[64];

    public void Find(ReadOnlySpan<ListedCollider> colliders, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        KeepRoom(colliders.Length);
        int count = Gather(colliders, out int largeCount, out int moverCount);
        int itemCount = FillCells(count);
        SortByBucket(itemCount);
        MeetInCells(found);
        // A mover meets the fixed large ones in their order, whichever order each one visits the movers in.
        bool moversListed = false;
        for (int l = 0; l < largeCount; l++)
        {
            int big = large[l];
            if (entries[big].Body is not null)
            {
                MeetAll(big, count, found);
                continue;
            }

            if (!moversListed) moverCells.Fill(moverBoxes, moverCount);
            moversListed = true;
            MeetMovers(big, found);
        }
    }

    /// <summary>
    /// A fixed large one can only pair with the colliders that move: only those listed in the coarse cells it covers
    /// are held against it, by their bounds alone from a packed list.
    /// </summary>
    private void MeetMovers(int big, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        var box = reaches[big].Box;
        int count = moverCells.Near(box, ref reached);
        for (int r = 0; r < count; r++)
        {
            int k = reached[r];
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

    /// <summary>Room for twice the colliders, their cells and their pairs at once, so a growing crowd does not grow the stores step by step.</summary>
    private void KeepRoom(int colliderCount)
    {
        if (entries.Length < colliderCount)
        {
            entries = new Entry[2 * colliderCount];
            reaches = new Reach[2 * colliderCount];
            keys = new PairKey[2 * colliderCount];
        }

        if (items.Length < CellsPerCollider * colliderCount) items = new CellItem[2 * CellsPerCollider * colliderCount];
        if (movers.Length < colliderCount)
        {
            movers = new int[2 * colliderCount];
            moverBoxes = new JBoundingBox[2 * colliderCount];
            // Each mover is reached at most once per large volume; a bucket's pairs rarely outnumber the colliders.
            reached = new int[2 * colliderCount];
            listingOrder = new long[2 * colliderCount];
            moverCells.KeepRoom(2 * colliderCount);
        }
    }

    /// <summary>
    /// Reads each built collider into an entry from its packed row and its shape's bounds; notes the large ones, and
    /// the moving ones with their bounds.
    /// </summary>
    private int Gather(ReadOnlySpan<ListedCollider> colliders, out int largeCount, out int moverCount)
    {
        int count = 0;
        largeCount = 0;
        moverCount = 0;
        // The room kept before the pass holds every listed collider, in the entries and among the movers alike.
        for (int i = 0; i < colliders.Length; i++)
        {
            ref readonly var c = ref colliders[i];
            if (c.Shape is not { } shape) continue;
            var box = shape.WorldBoundingBox;
            bool isLarge = box.Max.X - box.Min.X > LargeSize || box.Max.Z - box.Min.Z > LargeSize;
            var body = c.Body;
            entries[count] = new Entry(c.Collider, shape, body, isLarge, Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));
            reaches[count] = new Reach(box, entries[count].MinX, entries[count].MinZ);
            keys[count] = new PairKey(c.BodyKey, c.Layer, c.Trigger);
            if (body is not null)
            {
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
                    items[itemCount] = new CellItem(i, itemCount, x, z, keys[i]);
                    itemCount++;
                }
            }
        }

        return itemCount;
    }

    /// <summary>
    /// Groups the listings by their cell's bucket, and within a bucket by layer (counting sorts, by layer first, so each
    /// layer's run keeps the colliders' order).
    /// </summary>
    private void SortByBucket(int itemCount)
    {
        if (byBucket.Length < itemCount)
        {
            byLayer = new CellItem[items.Length];
            byBucket = new CellItem[items.Length];
        }

        Array.Clear(layerEnd);
        for (int k = 0; k < itemCount; k++) layerEnd[items[k].Key.Layer + 1]++;
        for (int l = 1; l <= LayerCount; l++) layerEnd[l] += layerEnd[l - 1];
        for (int k = 0; k < itemCount; k++) byLayer[layerEnd[items[k].Key.Layer]++] = items[k];
        Array.Clear(bucketEnd);
        for (int k = 0; k < itemCount; k++) bucketEnd[Bucket(byLayer[k]) + 1]++;
        for (int b = 1; b <= Buckets; b++) bucketEnd[b] += bucketEnd[b - 1];
        // bucketEnd[b] is now where bucket b starts; filling moves it on to where bucket b ends.
        for (int k = 0; k < itemCount; k++) byBucket[bucketEnd[Bucket(byLayer[k])]++] = byLayer[k];
    }

    /// <summary>Meets the colliders listed in one cell, each pair only in the first cell the two share.</summary>
    private void MeetInCells(List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        int start = 0;
        for (int b = 0; b < Buckets; b++)
        {
            int end = bucketEnd[b];
            if (end - start > 1) MeetInBucket(start, end, found);
            start = end;
        }
    }

    /// <summary>
    /// Meets the listings of one bucket run by run, only runs of layers that meet (in a crowd most listings are senses
    /// set apart from each other), then puts the bucket's pairs in the order of their listings, as if every listing
    /// had been met with every later one.
    /// </summary>
    private void MeetInBucket(int start, int end, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        int runCount = 0;
        for (int i = start; i < end; i++)
        {
            if (i == start || byBucket[i].Key.Layer != byBucket[i - 1].Key.Layer) runStarts[runCount++] = i;
        }

        runStarts[runCount] = end;
        int first = found.Count;
        for (int r = 0; r < runCount; r++)
        {
            int layer = byBucket[runStarts[r]].Key.Layer;
            for (int s = r; s < runCount; s++)
            {
                if (!layers.Meet(layer, byBucket[runStarts[s]].Key.Layer)) continue;
                for (int i = runStarts[r]; i < runStarts[r + 1]; i++)
                {
                    for (int j = s == r ? i + 1 : runStarts[s]; j < runStarts[s + 1]; j++) MeetListed(byBucket[i], byBucket[j], found, first);
                }
            }
        }

        OrderByListing(found, first);
    }

    private void MeetListed(in CellItem item, in CellItem other, List<(PrimitiveCollider A, PrimitiveCollider B)> found, int first)
    {
        // Most listings in a cell can never pair (two solid, or of one body): turned away here, before their entries are read.
        if (other.X != item.X || other.Z != item.Z || !item.Key.MayPair(other.Key)) return;
        ref readonly var a = ref reaches[item.Entry];
        ref readonly var o = ref reaches[other.Entry];
        if (Math.Max(a.MinX, o.MinX) != item.X || Math.Max(a.MinZ, o.MinZ) != item.Z || !Meets(a.Box, o.Box)) return;
        // The earlier listed first, as the pair stands in the order.
        var (early, late) = item.Listing < other.Listing ? (item, other) : (other, item);
        if (!PairMet(early.Entry, late.Entry, found)) return;
        int n = found.Count - first;
        if (n > listingOrder.Length) Array.Resize(ref listingOrder, 2 * n);
        listingOrder[n - 1] = ((long)early.Listing << 32) | (uint)late.Listing;
    }

    /// <summary>Sorts a bucket's few pairs (an insertion sort) by their earlier listing, then their later one.</summary>
    private void OrderByListing(List<(PrimitiveCollider A, PrimitiveCollider B)> found, int first)
    {
        var pairs = CollectionsMarshal.AsSpan(found)[first..];
        for (int i = 1; i < pairs.Length; i++)
        {
            long order = listingOrder[i];
            var pair = pairs[i];
            int j = i - 1;
            for (; j >= 0 && listingOrder[j] > order; j--)
            {
                listingOrder[j + 1] = listingOrder[j];
                pairs[j + 1] = pairs[j];
            }

            listingOrder[j + 1] = order;
            pairs[j + 1] = pair;
        }
    }

    private void TryPair(int first, int second, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var a = ref keys[first];
        ref readonly var b = ref keys[second];
        if (!a.MayPair(b) || !layers.Meet(a.Layer, b.Layer) || !Meets(reaches[first].Box, reaches[second].Box)) return;
        PairMet(first, second, found);
    }

    /// <summary>Pairs two colliders whose bounds meet and whose keys may pair, if their shapes overlap; true if it did.</summary>
    private bool PairMet(int first, int second, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var a = ref entries[first];
        ref readonly var b = ref entries[second];
        if (!ShapeOverlap.Test(a.Shape, b.Shape)) return false;
        found.Add((a.Collider, b.Collider));
        return true;
    }

    private static int Cell(float coordinate) => GridCells.Cell(coordinate, CellSize);

    private static int Bucket(in CellItem item) => GridCells.Bucket(item.X, item.Z, Buckets);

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
    private readonly record struct Entry(PrimitiveCollider Collider, ColliderShape Shape, Rigidbody? Body, bool Large, int MinX, int MinZ, int MaxX, int MaxZ);

    /// <summary>
    /// Of an entry, what the cells' pair loop reads for every candidate, packed apart from the rest: its bounds and its
    /// first cell.
    /// </summary>
    private readonly record struct Reach(JBoundingBox Box, int MinX, int MinZ);

    /// <summary>
    /// A small collider listed in one cell, numbered in the order listed (the colliders' order, then the cells'), with
    /// what tells at once whether it can pair.
    /// </summary>
    private readonly record struct CellItem(int Entry, int Listing, int X, int Z, PairKey Key);

    /// <summary>Of an entry, its body's number (-1, shared by all fixed ones), its layer, and whether it is a trigger.</summary>
    private readonly record struct PairKey(int Body, int Layer, bool Trigger)
    {
        /// <summary>False for two that can never pair: two solid, or two of one body (or two fixed).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MayPair(in PairKey other) => (Trigger || other.Trigger) && Body != other.Body;
    }
}
