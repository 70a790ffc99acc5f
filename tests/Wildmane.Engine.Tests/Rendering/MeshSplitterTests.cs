/*
 * Checks that MeshSplitter cuts a mesh into parts under a vertex limit without losing, reordering
 * or recolouring triangles, and hands back the same mesh when no cut is needed.
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class MeshSplitterTests
{
    [Fact]
    public void AMeshThatFitsIsKeptWhole()
    {
        var mesh = Primitives.Sphere(1f);

        Assert.Same(mesh, Assert.Single(MeshSplitter.Split(mesh)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(1000)]
    public void PartsStayUnderTheLimitAndKeepEveryTriangleInOrder(int limit)
    {
        var combiner = new MeshCombiner();
        // Each ball has its own place and red value, so a triangle or colour that lands in the
        // wrong part shows up.
        for (int i = 0; i < 20; i++) combiner.Add(Primitives.Sphere(1f, 12, 8), Matrix4x4.CreateTranslation(i * 3f, 0f, 0f), new(i / 20f, 0.5f, 0.5f));
        var mesh = combiner.Build("Row of balls");

        var parts = MeshSplitter.Split(mesh, limit);

        Assert.True(parts.Count > 1);
        // Three is the least a triangle needs, so at a limit of 3 each part has exactly three
        // vertices.
        Assert.All(parts, p => Assert.InRange(p.Positions.Length, 3, limit));
        Assert.Equal(
            MeshChecks.Triangles(mesh).ToList(),
            parts.SelectMany(MeshChecks.Triangles).ToList());
        // Vertices are renumbered within each part, so colours are compared corner by corner
        // through the indices.
        Assert.Equal(
            mesh.Indices.Select(i => mesh.Colors![i]).ToList(),
            parts.SelectMany(p => p.Indices.Select(i => p.Colors![i])).ToList());
    }
}
