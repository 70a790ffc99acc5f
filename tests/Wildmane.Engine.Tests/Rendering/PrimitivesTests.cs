/*
 * Checks the built-in shapes for winding, size, volume, shading and triangle counts. The solids
 * share one table-driven test that compares them with the formulas for the ideal shapes, while the
 * open shapes (plane, tube and disc) are checked for facing, since they enclose no volume.
 * MeshChecks does the measuring. The last test covers the argument limits.
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// The capsule's height includes its caps: height 3 and radius 0.5 leave a cylinder of length 2
    /// plus one full sphere. The tapered shape follows πh/3 × (R² + Rr + r²), and the cone πr²h/3,
    /// which is π for r = 1 and h = 3.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3, float> Solids => new()
    {
        // name, mesh, expected bounds size, expected volume (faceted shapes hold slightly less than the round ones)
        { "box", Primitives.Box(new Vector3(2f, 3f, 4f)), new Vector3(2f, 3f, 4f), 24f },
        { "cube", Primitives.Cube(), Vector3.One, 1f },
        { "sphere", Primitives.Sphere(1.5f, 24, 16), new Vector3(3f), 4f / 3f * MathF.PI * 1.5f * 1.5f * 1.5f },
        { "capsule", Primitives.Capsule(0.5f, 3f, 24, 8), new Vector3(1f, 3f, 1f), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f },
        { "cylinder", Primitives.Cylinder(1f, 2f, 32), new Vector3(2f, 2f, 2f), MathF.PI * 2f },
        { "cone", Primitives.Cone(1f, 3f, 32), new Vector3(2f, 3f, 2f), MathF.PI },
        { "icosahedron", Primitives.Icosahedron(1f), new Vector3(1.7013f, 2f, 1.7889f), 2.5362f },
        { "tapered", Primitives.Frustum(1f, 0.5f, 2f, 32), new Vector3(2f, 2f, 2f), MathF.PI * 2f / 3f * (1f + 0.5f + 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedFaceOutwardAndHaveTheirSize(string name, Mesh mesh, Vector3 size, float volume)
    {
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(mesh));
        Assert.Equal(0, MeshChecks.DegenerateTriangles(mesh));
        // Flat facets cut inside the curve: a 32-sided cylinder holds about 0.994 of the round
        // one. The lower bound leaves room for coarser shapes, the upper one just for rounding.
        Assert.InRange(MeshChecks.SignedVolume(mesh), volume * 0.93f, volume * 1.001f);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{name} is {mesh.Bounds.Size}");
        // Solids are centred on the origin, so a shape resting on its base would fail here.
        Assert.True(mesh.Bounds.Center.Length() < 1e-3f, $"{name} is centred at {mesh.Bounds.Center}");
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void SmoothShapesShadeSmoothlyAndFlatEndsShadeFlat()
    {
        var sphere = Primitives.Sphere(1f);
        for (int v = 0; v < sphere.Positions.Length; v++)
        {
            // On a sphere around the origin the true normal points the same way as the position.
            Assert.True(Vector3.Distance(Vector3.Normalize(sphere.Positions[v]), sphere.Normals[v]) < 1e-3f);
        }

        var cylinder = Primitives.Cylinder(1f, 2f, 12);
        for (int v = 0; v < cylinder.Positions.Length; v++)
        {
            var n = cylinder.Normals[v];
            // A rim vertex shared by side and cap would have a blended normal with |Y| between 0
            // and 1, matching neither case; the rim therefore needs separate vertices for each.
            bool cap = MathF.Abs(MathF.Abs(n.Y) - 1f) < 1e-4f;
            bool side = MathF.Abs(n.Y) < 1e-4f;
            Assert.True(cap || side, $"normal {n} at {cylinder.Positions[v]}");
        }
    }

    /// <summary>
    /// Subdivisions count along both sides: 4 gives 4 × 4 cells of two triangles, 32 in all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(4, 3, 32)]
    public void APlaneFacesUpWithTwoTrianglesPerCell(int subdivisions, float depth, int triangles)
    {
        var plane = Primitives.Plane(new Vector2(10f, depth), subdivisions);

        Assert.Equal(triangles, plane.TriangleCount);
        Assert.All(MeshChecks.Triangles(plane), t => Assert.True(Vector3.Cross(t.Item2 - t.Item1, t.Item3 - t.Item1).Y > 0f));
        Assert.Equal(new Vector3(10f, 0f, depth), plane.Bounds.Size);
    }

    /// <summary>
    /// Three sides make two triangles each. With a top radius of 0 each side narrows to a point and
    /// must give one triangle, not a second one without area.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 6)]
    [InlineData(0.5f, 0.2f, 6)]
    [InlineData(0.5f, 0f, 3)]
    public void ATubeIsItsSideAloneFacingOut(float bottomRadius, float topRadius, int triangles)
    {
        var tube = Primitives.Tube(bottomRadius, topRadius, 2f, 3);

        Assert.Equal(triangles, tube.TriangleCount);
        Assert.Equal(0, MeshChecks.DegenerateTriangles(tube));
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(tube));
        Assert.All(MeshChecks.Triangles(tube), t =>
        {
            // Dropping Y leaves the direction from the tube's axis to the triangle, which the face
            // must point along.
            var centre = (t.Item1 + t.Item2 + t.Item3) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(t.Item2 - t.Item1, t.Item3 - t.Item1), centre with { Y = 0f }) > 0f);
        });
        Assert.Equal(2f, tube.Bounds.Size.Y, 1e-4f);
    }

    [Fact]
    public void ADiscIsOneFaceUpWithATrianglePerSegment()
    {
        var disc = Primitives.Disc(0.5f, 20);

        // A fan from the centre, one triangle per segment.
        Assert.Equal(20, disc.TriangleCount);
        Assert.Equal(0, MeshChecks.DegenerateTriangles(disc));
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(disc));
        Assert.All(MeshChecks.Triangles(disc), t => Assert.True(Vector3.Cross(t.Item2 - t.Item1, t.Item3 - t.Item1).Y > 0f));
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 1f), disc.Bounds.Size) < 1e-3f, $"the disc is {disc.Bounds.Size}");
    }

    /// <summary>
    /// Two segments around a sphere enclose nothing, and a capsule without rings or a plane without
    /// cells has no surface to build.
    /// </summary>
    [Fact]
    public void TooFewSegmentsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(1f, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Capsule(1f, 3f, 8, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Plane(Vector2.One, 0));
    }
}
