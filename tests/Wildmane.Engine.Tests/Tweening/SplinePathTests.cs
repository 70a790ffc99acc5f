/*
 * Checks a spline path through its anchors: where it passes, how progress from 0 to 1 maps to
 * places along it, and how it follows its object and edits to its anchors. Each test places
 * anchors on an empty path and reads points back, by direct query or by sending a traveller along
 * it in frames of 0.02 s. Most comparisons allow a small distance, since the points are computed
 * in floating point.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.Tests.Tweening;

public sealed class SplinePathTests
{
    private readonly TweenScene world = new();
    private readonly SplinePath path;

    public SplinePathTests()
    {
        path = new GameObject(world.Scene, "Path").AddComponent<SplinePath>();
    }

    private void Anchors(params Vector3[] points)
    {
        foreach (var p in points) path.AddAnchor(p);
    }

    /// <summary>
    /// Samples 2001 evenly spaced progress values, both ends included, and keeps the smallest
    /// distance. The result can be slightly more than the true distance, because an anchor may fall
    /// between two samples; callers therefore allow 0.05.
    /// </summary>
    private float ClosestApproach(Vector3 point)
    {
        float best = float.MaxValue;
        for (int i = 0; i <= 2000; i++) best = Math.Min(best, Vector3.Distance(point, path.PointAt(i / 2000f)));
        return best;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ThePathRunsFromTheFirstAnchorThroughEveryAnchorToTheLast()
    {
        Vector3[] points = [new(0f, 0f, 0f), new(10f, 5f, 0f), new(20f, 0f, 10f), new(5f, 2f, 30f)];
        Anchors(points);

        Near(points[0], path.PointAt(0f));
        Near(points[^1], path.PointAt(1f));
        foreach (var p in points) Assert.True(ClosestApproach(p) < 0.05f, $"the path misses {p}");
    }

    [Fact]
    public void TwoAnchorsMakeAStraightLineTravelledEvenlyByLength()
    {
        Anchors(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 40f));

        // A quarter of the 40 units of length is 10.
        Near(new Vector3(0f, 0f, 10f), path.PointAt(0.25f), 0.05f);
        Near(Vector3.UnitZ, path.DirectionAt(0.5f));
        Assert.Equal(40f, path.LocalLength, 2);
    }

    [Fact]
    public void MovingThePathsObjectMovesThePathAndAnchorsCanBeMovedInWorldSpace()
    {
        Anchors(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f));
        path.transform.Position = new Vector3(0f, 5f, 0f);

        Near(new Vector3(10f, 5f, 0f), path.PointAt(1f));

        // The path's object now stands at height 5. Reading the same coordinates back shows that
        // anchors are set and returned in world space, not relative to the object.
        path.SetAnchor(1, new Vector3(0f, 5f, 20f));
        Near(new Vector3(0f, 5f, 20f), path.GetAnchor(1));
        Near(new Vector3(0f, 5f, 20f), path.PointAt(1f));
    }

    [Fact]
    public void AClosedPathComesBackToItsStart()
    {
        path.Closed = true;
        Anchors(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f), new Vector3(-10f, 0f, 0f), new Vector3(0f, 0f, -10f));

        // The end of a closed path is its first anchor, not the last one added.
        Near(new Vector3(10f, 0f, 0f), path.PointAt(1f));
        Assert.True(ClosestApproach(new Vector3(-10f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void ATravellerFollowsThePathAndAnAnchorMovedOnTheWayChangesWhereItArrives()
    {
        Anchors(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 40f), new Vector3(0f, 0f, 60f));
        var scent = new GameObject(world.Scene, "Scent");
        bool done = false;
        world.Tweens.Path(scent.transform, path, 1f, facePath: true).OnComplete(() => done = true);

        // Half of the 1 s trip, so the traveller is at 30 of 60. It faces along world z, which is
        // a yaw of 0.
        world.Frame(25);
        Near(new Vector3(0f, 0f, 30f), scent.transform.Position, 0.2f);
        Assert.Equal(0f, Angles.YawOf(scent.transform.Forward), 2);

        // Moves the final anchor while the tween is running. Arriving at its new place requires
        // the path to be read during the trip, not copied at the start.
        path.SetAnchor(3, new Vector3(30f, 0f, 60f));
        world.Frame(25);

        Assert.True(done);
        Near(new Vector3(30f, 0f, 60f), scent.transform.Position);
    }
}
