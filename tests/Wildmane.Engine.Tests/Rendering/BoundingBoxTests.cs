/*
 * Checks BoundingBox.Transformed against a slow but plain reference: carry all eight corners
 * through the matrix and take the box around them. The matrices cover rotation, mirroring and a
 * collapsed axis.
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class BoundingBoxTests
{
    /// <summary>
    /// Mirroring swaps which corner gives the minimum, and flattening leaves a box of no height; in
    /// both, Min and Max must still come out in order.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Transforms => new()
    {
        { "moved", Matrix4x4.CreateTranslation(3f, -2f, 7f) },
        { "turned and stretched", Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -1.1f) * Matrix4x4.CreateTranslation(1f, 2f, 3f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 3f) * Matrix4x4.CreateRotationY(2f) },
        { "flattened", Matrix4x4.CreateScale(1f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void ACarriedBoxIsTheSmallestBoxAroundItsCarriedCorners(string transform, Matrix4x4 m)
    {
        var box = new BoundingBox(new Vector3(-1f, 0f, -0.5f), new Vector3(2f, 3f, 0.5f));
        var corners = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose Max over Min on x, y and z: i = 5 gives Max.X, Min.Y,
            // Max.Z.
            var c = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners.Add(Vector3.Transform(c, m));
        }

        var expected = BoundingBox.Of([.. corners]);
        var carried = box.Transformed(m);

        Assert.True(Vector3.Distance(expected.Min, carried.Min) < 1e-4f, $"{transform}: {carried.Min} ≠ {expected.Min}");
        Assert.True(Vector3.Distance(expected.Max, carried.Max) < 1e-4f, $"{transform}: {carried.Max} ≠ {expected.Max}");
    }
}
