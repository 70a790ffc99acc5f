using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs of built colliders where at least one is a trigger and at least one moves with a
/// rigid body, each pair once. The bounds are swept along x: sorted by their low end, each collider meets the
/// ones still open at that point, a trigger meeting every open collider and a solid one only the open triggers,
/// so the many solid pairs cost nothing. A pair whose bounds meet then takes the exact shape test.
/// </summary>
internal sealed class TriggerSweep
{
    private readonly List<int> openTriggers = [];
    private readonly List<int> openSolids = [];
    private Entry[] entries = new Entry[64];
    private float[] starts = new float[64];

    public void Find(IReadOnlyList<PrimitiveCollider> colliders, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        int count = Gather(colliders);
        Array.Sort(starts, entries, 0, count);
        openTriggers.Clear();
        openSolids.Clear();
        // Room for every collider at once, so the sweep never grows them in the middle of a run.
        openTriggers.EnsureCapacity(count);
        openSolids.EnsureCapacity(count);
        for (int i = 0; i < count; i++)
        {
            float start = starts[i];
            Close(openTriggers, start);
            Close(openSolids, start);
            bool trigger = entries[i].Collider.isTrigger;
            Meet(i, openTriggers, found);
            if (trigger) Meet(i, openSolids, found);
            (trigger ? openTriggers : openSolids).Add(i);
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
            if (count == entries.Length)
            {
                Array.Resize(ref entries, count * 2);
                Array.Resize(ref starts, count * 2);
            }

            var box = shape.WorldBoundingBox;
            entries[count] = new Entry(c, shape, box);
            starts[count] = box.Min.X;
            count++;
        }

        return count;
    }

    /// <summary>Drops the colliders whose bounds end before the sweep's position.</summary>
    private void Close(List<int> open, float start)
    {
        for (int k = open.Count - 1; k >= 0; k--)
        {
            if (entries[open[k]].Box.Max.X >= start) continue;
            open[k] = open[^1];
            open.RemoveAt(open.Count - 1);
        }
    }

    private void Meet(int i, List<int> open, List<(PrimitiveCollider A, PrimitiveCollider B)> found)
    {
        ref readonly var e = ref entries[i];
        for (int k = 0; k < open.Count; k++)
        {
            ref readonly var o = ref entries[open[k]];
            // Their x ranges meet: o is open and began no later than e.
            // Two colliders of one rigid body, or two fixed ones, never pair.
            if (!Meets(e.Box, o.Box) || ReferenceEquals(e.Collider.attachedRigidbody, o.Collider.attachedRigidbody)) continue;
            if (ShapeOverlap.Test(o.Shape, e.Shape)) found.Add((o.Collider, e.Collider));
        }
    }

    private static bool Meets(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private readonly record struct Entry(PrimitiveCollider Collider, ColliderShape Shape, JBoundingBox Box);
}
