using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs of built colliders where at least one is a trigger and at least one moves with a
/// rigid body, each pair once. The triggers are listed in the cells of a ground grid their bounds cover, and
/// every collider meets only the triggers listed in its own cells, so the cost follows the number of colliders
/// and not the square of it, and the many solid pairs cost nothing. A pair is taken in the one cell holding the
/// low corner of the two bounds' common part; a pair whose bounds meet then takes the exact shape test.
/// Triggers covering more than <see cref="MaxCells"/> cells (a lake's water) meet every collider instead.
/// </summary>
internal sealed class TriggerSweep
{
    private const float CellSize = 16f;
    private const int MaxCells = 64;

    private readonly List<int> large = [];
    private Entry[] entries = new Entry[64];
    private long[] cellKeys = new long[64];
    private int[] cellTriggers = new int[64];
    private int listed;

    public void Find(IReadOnlyList<PrimitiveCollider> colliders, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        int count = Gather(colliders);
        ListTriggers(count);
        Array.Sort(cellKeys, cellTriggers, 0, listed);
        for (int i = 0; i < count; i++)
        {
            MeetListed(i, found);
            foreach (int j in large) Meet(j, i, found);
        }
    }

    private int Gather(IReadOnlyList<PrimitiveCollider> colliders)
    {
        int count = 0;
        // By index: a foreach over the read-only view would box its enumerator every step.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape is not { } shape) continue;
            if (count == entries.Length) Array.Resize(ref entries, count * 2);
            var box = shape.WorldBoundingBox;
            entries[count++] = new Entry(c, shape, box, Cells.Of(box));
        }

        return count;
    }

    /// <summary>Lists each trigger under every cell it covers, or as a large one.</summary>
    private void ListTriggers(int count)
    {
        listed = 0;
        large.Clear();
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (!e.Collider.isTrigger) continue;
            if (e.Cells.Count > MaxCells)
            {
                large.Add(i);
                continue;
            }

            for (int x = e.Cells.X0; x <= e.Cells.X1; x++)
            {
                for (int z = e.Cells.Z0; z <= e.Cells.Z1; z++) List(Cells.Key(x, z), i);
            }
        }
    }

    private void List(long key, int trigger)
    {
        if (listed == cellKeys.Length)
        {
            Array.Resize(ref cellKeys, listed * 2);
            Array.Resize(ref cellTriggers, listed * 2);
        }

        cellKeys[listed] = key;
        cellTriggers[listed++] = trigger;
    }

    /// <summary>Meets the listed triggers in the collider's cells, each pair in its one cell.</summary>
    private void MeetListed(int i, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var e = ref entries[i];
        bool trigger = e.Collider.isTrigger && e.Cells.Count <= MaxCells;
        for (int x = e.Cells.X0; x <= e.Cells.X1; x++)
        {
            for (int z = e.Cells.Z0; z <= e.Cells.Z1; z++)
            {
                long key = Cells.Key(x, z);
                for (int k = FirstListed(key); k < listed && cellKeys[k] == key; k++)
                {
                    int j = cellTriggers[k];
                    // Two listed triggers meet once, from the later one.
                    if (j == i || (trigger && j > i)) continue;
                    ref readonly var o = ref entries[j];
                    if (Cells.FirstShared(e.Cells, o.Cells) != key) continue;
                    Meet(j, i, found);
                }
            }
        }
    }

    private int FirstListed(long key)
    {
        int lo = 0;
        int hi = listed;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (cellKeys[mid] < key) lo = mid + 1;
            else hi = mid;
        }

        return lo;
    }

    /// <summary>Tests a trigger against another collider; a large trigger meets itself and other large ones once.</summary>
    private void Meet(int t, int i, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var o = ref entries[t];
        ref readonly var e = ref entries[i];
        if (t == i || (e.Collider.isTrigger && e.Cells.Count > MaxCells && t > i)) return;
        if (!Meets(e.Box, o.Box) || ReferenceEquals(e.Shape.RigidBody, o.Shape.RigidBody)) return;
        if (e.Collider.attachedRigidbody is null && o.Collider.attachedRigidbody is null) return;
        if (ShapeOverlap.Test(o.Shape, e.Shape)) found.Add((o.Collider, e.Collider));
    }

    private static bool Meets(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private readonly record struct Entry(PrimitiveCollider Collider, ColliderShape Shape, JBoundingBox Box, Cells Cells);

    /// <summary>The ground cells a box covers, inclusive.</summary>
    private readonly record struct Cells(int X0, int Z0, int X1, int Z1)
    {
        public long Count => (long)(X1 - X0 + 1) * (Z1 - Z0 + 1);

        public static Cells Of(in JBoundingBox box) => new(Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

        public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

        /// <summary>The cell where two boxes' common part begins: the one cell that takes their pair.</summary>
        public static long FirstShared(in Cells a, in Cells b) => Key(Math.Max(a.X0, b.X0), Math.Max(a.Z0, b.Z0));

        private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), int.MinValue / 2, int.MaxValue / 2);
    }
}
