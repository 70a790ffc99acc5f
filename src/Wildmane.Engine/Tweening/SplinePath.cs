using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// A smooth path (Catmull-Rom) through anchor points held in its object's local space, so moving the
/// object moves the path. Anchors can be moved at any time, also while something travels the path.
/// Positions along the path are given as fractions of its length, 0 at the first anchor and 1 at the
/// last (back at the first when closed).
/// </summary>
public sealed class SplinePath : Component
{
    private const int SamplesPerSegment = 16;

    private readonly List<Vector3> anchors = [];
    private float[] lengths = [];
    private bool tableValid;
    private bool closed;

    public int AnchorCount => anchors.Count;

    /// <summary>A closed path runs from the last anchor back to the first (an orbit).</summary>
    public bool Closed
    {
        get => closed;
        set
        {
            closed = value;
            tableValid = false;
        }
    }

    /// <summary>The path's length in its object's local units.</summary>
    public float LocalLength
    {
        get
        {
            EnsureTable();
            return lengths.Length == 0 ? 0f : lengths[^1];
        }
    }

    public Vector3 GetAnchor(int index) => transform.TransformPoint(anchors[index]);

    public void SetAnchor(int index, Vector3 world)
    {
        anchors[index] = transform.InverseTransformPoint(world);
        tableValid = false;
    }

    public void AddAnchor(Vector3 world)
    {
        anchors.Add(transform.InverseTransformPoint(world));
        tableValid = false;
    }

    public void AddLocalAnchor(Vector3 local)
    {
        anchors.Add(local);
        tableValid = false;
    }

    public void ClearAnchors()
    {
        anchors.Clear();
        tableValid = false;
    }

    /// <summary>The world point at this fraction of the path's length.</summary>
    public Vector3 PointAt(float fraction) => transform.TransformPoint(LocalPointAt(fraction));

    /// <summary>The world direction of travel at this fraction (zero on a path without length).</summary>
    public Vector3 DirectionAt(float fraction)
    {
        const float step = 0.001f;
        float a = Math.Clamp(fraction - step, 0f, 1f);
        float b = Math.Clamp(fraction + step, 0f, 1f);
        var d = PointAt(b) - PointAt(a);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private Vector3 LocalPointAt(float fraction)
    {
        if (anchors.Count == 0) return Vector3.Zero;
        if (anchors.Count == 1) return anchors[0];
        EnsureTable();
        float total = lengths[^1];
        if (total <= 0f) return anchors[0];
        float wanted = Math.Clamp(fraction, 0f, 1f) * total;
        int i = Array.BinarySearch(lengths, wanted);
        if (i >= 0) return SampleAt(i);
        i = ~i; // first sample beyond the wanted length; i >= 1 because lengths[0] is 0
        float span = lengths[i] - lengths[i - 1];
        float u = span > 0f ? (wanted - lengths[i - 1]) / span : 0f;
        return Vector3.Lerp(SampleAt(i - 1), SampleAt(i), u);
    }

    private int SegmentCount => closed ? anchors.Count : anchors.Count - 1;

    /// <summary>The sample-th point of the length table, from segment and position within it.</summary>
    private Vector3 SampleAt(int sample)
    {
        int segment = Math.Min(sample / SamplesPerSegment, SegmentCount - 1);
        float u = (sample - segment * SamplesPerSegment) / (float)SamplesPerSegment;
        return PointOnSegment(segment, u);
    }

    private Vector3 PointOnSegment(int segment, float u) =>
        CatmullRom.Point(Anchor(segment - 1), Anchor(segment), Anchor(segment + 1), Anchor(segment + 2), u);

    /// <summary>Anchor by index; past the ends an open path mirrors its end anchors, a closed one wraps.</summary>
    private Vector3 Anchor(int index)
    {
        int n = anchors.Count;
        if (closed) return anchors[((index % n) + n) % n];
        if (index < 0) return 2f * anchors[0] - anchors[1];
        if (index >= n) return 2f * anchors[n - 1] - anchors[n - 2];
        return anchors[index];
    }

    private void EnsureTable()
    {
        if (tableValid) return;
        tableValid = true;
        if (anchors.Count < 2)
        {
            lengths = [];
            return;
        }

        int count = SegmentCount * SamplesPerSegment + 1;
        if (lengths.Length != count) lengths = new float[count];
        lengths[0] = 0f;
        var previous = SampleAt(0);
        for (int s = 1; s < count; s++)
        {
            var p = SampleAt(s);
            lengths[s] = lengths[s - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }
}
