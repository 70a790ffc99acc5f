/*
 * Checks that MeshCombiner places, tints and joins parts into one mesh. Each test adds parts with
 * a matrix and a colour, calls Build, and inspects the resulting arrays, with MeshChecks judging
 * the winding and normals. Mirroring and uneven stretching get their own cases because they upset
 * winding and normals in different ways.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class MeshCombinerTests
{
    private static readonly Mesh Cube = Primitives.Cube();

    [Fact]
    public void PartsArePlacedByTheirTransformsAndTinted()
    {
        var combiner = new MeshCombiner();
        combiner.Add(Cube, Matrix4x4.CreateTranslation(0f, 0.5f, 0f), new Color(0.4f, 0.3f, 0.2f));
        combiner.Add(Cube, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(5f, 1f, 0f), Color.Green);

        var mesh = combiner.Build("Two cubes");

        Assert.Equal(2 * Cube.Positions.Length, mesh.Positions.Length);
        Assert.Equal(2 * Cube.TriangleCount, mesh.TriangleCount);
        // The first cube spans x -0.5 to 0.5 and y 0 to 1; the second, doubled and then moved,
        // spans x 4 to 6, y 0 to 2 and z -1 to 1. The bounds are the union of both.
        Assert.Equal(new BoundingBox(new Vector3(-0.5f, 0f, -1f), new Vector3(6f, 2f, 1f)), mesh.Bounds);
        // The first and last vertices stand for the first and last part, so this also holds the
        // parts to the order they were added.
        Assert.Equal(new Color(0.4f, 0.3f, 0.2f), mesh.Colors![0]);
        Assert.Equal(Color.Green, mesh.Colors![^1]);
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(mesh));
    }

    [Fact]
    public void APartsOwnColoursAreMultipliedByTheTint()
    {
        var inner = new MeshCombiner();
        inner.Add(Cube, Matrix4x4.Identity, new Color(0.5f, 1f, 1f));
        var outer = new MeshCombiner();
        // The inner mesh already carries (0.5, 1, 1); multiplied per channel by (1, 0.5, 1) it
        // gives (0.5, 0.5, 1).
        outer.Add(inner.Build("Tinted"), Matrix4x4.Identity, new Color(1f, 0.5f, 1f));

        Assert.All(outer.Build("Twice tinted").Colors!, c => Assert.Equal(new Color(0.5f, 0.5f, 1f), c));
    }

    /// <summary>
    /// One negative scale reverses the winding, so the triangles must be flipped back. Two negative
    /// scales cancel out, and a flip there would turn the mesh inside out.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "stretched and turned", Matrix4x4.CreateScale(3f, 0.5f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(0.3f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(2f, 0f, 0f) },
        { "mirrored twice", Matrix4x4.CreateScale(-1f, -2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EveryPlacementKeepsTrianglesFacingOutwardAndNormalsOnTheSurface(string placement, Matrix4x4 transform)
    {
        var combiner = new MeshCombiner();
        combiner.Add(Primitives.Capsule(0.5f, 2f), transform);
        var mesh = combiner.Build(placement);

        // The volume is positive only if the triangles face outward. The normals are checked apart
        // from it, since winding and normals reversed together would still agree with each other.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f);
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(mesh));

        // A flat face's normal must stay perpendicular to the face after stretching.
        var box = new MeshCombiner();
        box.Add(Cube, transform);
        var boxMesh = box.Build("box");
        for (int t = 0; t < boxMesh.Indices.Length; t += 3)
        {
            var (a, b, c) = MeshChecks.Corners(boxMesh, t);
            // One corner is enough, since a cube face is flat. Normals carried by the plain matrix
            // would tilt off the face under uneven scale; two edges at right angles to the normal
            // rule that out.
            var n = boxMesh.Normals[boxMesh.Indices[t]];
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(b - a)), 3);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(c - a)), 3);
        }
    }
}
