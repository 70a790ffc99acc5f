using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Bodies;

public sealed class BodyMeshesTests
{
    public static TheoryData<string, Mesh> EverySolid() => new()
    {
        { "ball", BodyMeshes.Ball },
        { "bead", BodyMeshes.Bead },
        { "limb", BodyMeshes.Limb },
        { "taper", BodyMeshes.Taper },
        { "spike", BodyMeshes.Spike },
        { "rod", BodyMeshes.Rod },
    };

    /// <summary>
    /// Each solid's far forms are ever coarser, the farthest at most half the triangles of the solid, and keep its
    /// place along its axis, its length and its width, so a far animal keeps its outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(EverySolid))]
    public void FarFormsAreEverCoarserFormsOfTheSameSolid(string name, Mesh solid)
    {
        var forms = BodyMeshes.FarFormsOf(solid);

        Assert.NotNull(forms);
        int triangles = solid.TriangleCount;
        for (int step = 0; step < forms.Count; step++)
        {
            var form = forms[step];
            Assert.True(form.TriangleCount <= triangles, $"{name}'s far form {step} has more triangles than the one before");
            triangles = form.TriangleCount;
            Assert.InRange(form.Bounds.Center.Y, solid.Bounds.Center.Y - 0.05f, solid.Bounds.Center.Y + 0.05f);
            Assert.InRange(form.Bounds.Center.X, solid.Bounds.Center.X - 0.05f, solid.Bounds.Center.X + 0.05f);
            Assert.InRange(form.Bounds.Size.Y, solid.Bounds.Size.Y * 0.85f, solid.Bounds.Size.Y * 1.1f);
            Assert.InRange(form.Bounds.Size.X, solid.Bounds.Size.X * 0.85f, solid.Bounds.Size.X * 1.1f);
        }

        Assert.True(triangles * 2 <= solid.TriangleCount, $"{name}'s farthest form has {triangles} of {solid.TriangleCount} triangles");
    }
}
