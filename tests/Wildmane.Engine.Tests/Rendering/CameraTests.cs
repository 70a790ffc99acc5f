/*
 * Checks the camera's projection to pixels, the ray that goes back from a pixel, and the frustum
 * test used to reject boxes. They share one camera at (0, 2, 0) facing +z, and the expected
 * numbers rest on a 1280 × 720 view, whose centre is (640, 360).
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private readonly Camera camera = RenderScene.AddCamera(RenderScene.Create(), new Vector3(0f, 2f, 0f), 0f);

    [Fact]
    public void TheObjectsRightShowsOnTheScreensRight()
    {
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f) + camera.transform.Right * 3f);
        var up = camera.WorldToScreenPoint(new Vector3(0f, 5f, 10f));

        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // Z carries the distance along the view in world units, and screen y grows downward, so
        // the higher point has the smaller Y.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y);
    }

    [Fact]
    public void ARayThroughAProjectedPointHitsThatPoint()
    {
        camera.transform.EulerAngles = new Vector3(20f, 130f, 0f);
        var target = camera.transform.Position + camera.transform.Forward * 30f + camera.transform.Right * 4f;

        var pixel = camera.WorldToScreenPoint(target);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

        // Nearest point to the target on the ray's line; the formula holds only for a direction of
        // unit length, so a ray that is not normalized fails too.
        var closest = origin + direction * Vector3.Dot(target - origin, direction);
        Assert.True(Vector3.Distance(closest, target) < 0.01f);
    }

    /// <summary>
    /// The edge cases follow from the half width at depth z, z × tan 30° × 16/9, which is about
    /// 21.6 at the box's far face, z = 21. The box at x = 21 starts at 20 and is seen; the one at
    /// 23 starts at 22 and is not.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Boxes => new()
    {
        // A 2 m box centred at the point, camera at (0, 2, 0) facing +z with a 60° view and a 900 m far plane.
        { "ahead", new Vector3(0f, 2f, 20f), true },
        { "behind", new Vector3(0f, 2f, -20f), false },
        { "far right", new Vector3(200f, 2f, 20f), false },
        { "far left", new Vector3(-200f, 2f, 20f), false },
        { "overhead", new Vector3(0f, 200f, 20f), false },
        { "past the far plane", new Vector3(0f, 2f, 1000f), false },
        { "straddling the near plane", new Vector3(0f, 2f, 0f), true },
        { "edge of view", new Vector3(21f, 2f, 20f), true },
        { "just past the edge", new Vector3(23f, 2f, 20f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void TheFrustumKeepsWhatTheCameraSees(string place, Vector3 centre, bool seen)
    {
        var box = new BoundingBox(centre - Vector3.One, centre + Vector3.One);

        Assert.True(camera.Frustum.Intersects(box) == seen, place);
    }
}
