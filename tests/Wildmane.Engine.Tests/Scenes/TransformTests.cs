/*
 * Checks the placement maths of Transform and the Angles helpers: parenting, the local matrix,
 * Euler angles and LookAt. The cases pin the conventions other code relies on: yaw 0 faces +Z, yaw
 * 90 faces +X, a negative pitch looks up, and angles read back between 0 and 360. Expected values
 * are worked out by hand for small scenes or built with System.Numerics. Comparisons allow a small
 * tolerance, except for the local matrix, which must match exactly.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class TransformTests
{
    private readonly Scene scene = TestScene.Create();

    [Fact]
    public void ParentingKeepsTheWorldPlacementUnlessToldOtherwise()
    {
        var parent = new GameObject(scene, "Parent", new Vector3(10, 0, 0));
        parent.transform.EulerAngles = new Vector3(0, 90, 0);
        parent.transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(scene, "Child", new Vector3(1, 2, 3));
        child.transform.EulerAngles = new Vector3(0, 45, 0);

        child.transform.SetParent(parent.transform);

        VectorAssert.Near(new Vector3(1, 2, 3), child.transform.Position);
        Assert.Equal(45f, child.transform.EulerAngles.Y, 3);
        // The offset from the parent is (-9, 2, 3). A yaw of 90 sends local (x, y, z) to (z, y,
        // -x), so undoing it gives (-3, 2, -9), and dividing by the scale of 2 gives (-1.5, 1,
        // -4.5).
        VectorAssert.Near(new Vector3(-1.5f, 1, -4.5f), child.transform.LocalPosition);

        var other = new GameObject(scene, "Other", new Vector3(1, 0, 0));
        other.transform.SetParent(parent.transform, keepWorldPosition: false);
        VectorAssert.Near(new Vector3(1, 0, 0), other.transform.LocalPosition);
        // Here the local values are kept and the world place changes: (1, 0, 0) is scaled to (2,
        // 0, 0), turned to (0, 0, -2), then moved by (10, 0, 0).
        VectorAssert.Near(new Vector3(10, 0, -2), other.transform.Position);
    }

    [Fact]
    public void AChildFollowsItsParent()
    {
        var parent = new GameObject(scene, "Parent");
        var child = new GameObject(scene, "Child", new Vector3(0, 0, 1), parent.transform);

        parent.transform.Position = new Vector3(5, 0, 0);
        parent.transform.RotateYaw(90);

        // The child sits one unit ahead on +Z. The parent's yaw of 90 swings that offset to +X, so
        // it lands at 5 + 1 = 6.
        VectorAssert.Near(new Vector3(6, 0, 0), child.transform.Position);
        VectorAssert.Near(Vector3.UnitX, child.transform.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(30f, 120f, -15f, 2f, 0.5f, 1.5f)]
    [InlineData(-80f, 270f, 45f, -1f, 3f, 0.25f)]
    public void TheLocalMatrixScalesThenTurnsThenMoves(float pitch, float yaw, float roll, float sx, float sy, float sz)
    {
        var t = new GameObject(scene, "Part").transform;
        t.LocalPosition = new Vector3(1.5f, -2f, 7f);
        t.LocalRotation = Angles.FromEuler(pitch, yaw, roll);
        t.LocalScale = new Vector3(sx, sy, sz);

        // System.Numerics treats vectors as rows, so the leftmost factor applies first: scale,
        // then rotation, then translation. The comparison has no tolerance, so a rewrite of
        // LocalMatrix must still produce the very same floats.
        var expected = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        Assert.Equal(expected, t.LocalMatrix);
    }

    [Fact]
    public void ATransformCannotBeParentedUnderItsOwnSubtree()
    {
        var parent = new GameObject(scene, "Parent");
        var child = new GameObject(scene, "Child", parent.transform);

        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(child.transform));
        // A transform counts as part of its own subtree, so parenting it to itself is refused like
        // parenting it to a child.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(parent.transform));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(270f, -1f, 0f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    public void YawZeroFacesPlusZAndYawNinetyFacesPlusX(float yaw, float x, float y, float z)
    {
        var t = new GameObject(scene, "Obj").transform;

        t.EulerAngles = new Vector3(0, yaw, 0);

        VectorAssert.Near(new Vector3(x, y, z), t.Forward);
        VectorAssert.Near(new Vector3(x, y, z), Vector3.Transform(Vector3.UnitZ, Angles.Yaw(yaw)));
        // YawOf must undo the yaw that was set, wrapped to 0-360: -90 comes back as 270.
        Assert.Equal(Angles.Wrap360(yaw), Angles.YawOf(t.Forward), 3);
    }

    [Theory]
    // set, read back (each angle in 0-360)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 0f, 30f, 45f, 0f)]
    [InlineData(10f, 200f, 30f, 10f, 200f, 30f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 359.5f, 0f, 0f, 359.5f, 0f)]
    [InlineData(80f, 120f, -20f, 80f, 120f, 340f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(-90f, 200f, 0f, 270f, 200f, 0f)]
    public void EulerAnglesReadBackInZeroTo360(float px, float py, float pz, float ex, float ey, float ez)
    {
        var t = new GameObject(scene, "Obj").transform;

        t.EulerAngles = new Vector3(px, py, pz);
        var read = t.EulerAngles;

        Assert.Equal(ex, read.X, 2);
        Assert.Equal(ey, read.Y, 2);
        Assert.Equal(ez, read.Z, 2);
        // Angles that were read must survive being set again, so a roll of -20 that reads as 340
        // stays at 340.
        t.EulerAngles = read;
        VectorAssert.Near(read, t.EulerAngles, 1e-2f);
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 200f, 0f)]
    [InlineData(89.9f, 45f, 10f)]
    [InlineData(120f, 10f, 0f)]
    public void AnglesReadBackDescribeTheSameRotationEvenStraightUpOrDown(float x, float y, float z)
    {
        var set = Angles.FromEuler(new Vector3(x, y, z));

        var again = Angles.FromEuler(Angles.ToEuler(set));

        // Angles are not compared directly, because at a pitch of 90 or -90 yaw and roll turn
        // about the same line and many triples describe one rotation. Where +Z and +Y end up fixes
        // the whole rotation, so comparing those two is enough.
        VectorAssert.Near(Vector3.Transform(Vector3.UnitZ, set), Vector3.Transform(Vector3.UnitZ, again), 1e-3f);
        VectorAssert.Near(Vector3.Transform(Vector3.UnitY, set), Vector3.Transform(Vector3.UnitY, again), 1e-3f);
    }

    [Fact]
    public void LocalEulerAnglesAreRelativeToTheParent()
    {
        var parent = new GameObject(scene, "Parent");
        parent.transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject(scene, "Child", parent.transform);

        child.transform.LocalEulerAngles = new Vector3(0, 30, 0);

        // The yaws add up because both turns are about the same axis: 90 from the parent plus 30
        // local.
        Assert.Equal(120f, child.transform.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-3f, -4f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void LookAtTurnsForwardTowardTheTarget(float x, float y, float z)
    {
        var t = new GameObject(scene, "Obj", new Vector3(1, 1, 1)).transform;

        // The target is a point, not a direction; starting at (1, 1, 1) instead of the origin
        // exposes a mix-up of the two. The last two cases look straight up and down, where the
        // direction is parallel to the up axis.
        t.LookAt(new Vector3(1, 1, 1) + new Vector3(x, y, z));

        VectorAssert.Near(Vector3.Normalize(new Vector3(x, y, z)), t.Forward);
    }

    [Fact]
    public void LookAtItsOwnPositionLeavesTheRotation()
    {
        var t = new GameObject(scene, "Obj", new Vector3(1, 1, 1)).transform;
        t.EulerAngles = new Vector3(0, 30, 0);

        // The direction to the target has zero length and cannot be normalised, so the yaw of 30
        // must stay as it was.
        t.LookAt(new Vector3(1, 1, 1));

        Assert.Equal(30f, t.EulerAngles.Y, 3);
    }

    [Fact]
    public void LookAtAboveAheadPitchesUp()
    {
        var t = new GameObject(scene, "Obj").transform;

        t.LookAt(new Vector3(1, 1, 0));

        Assert.Equal(90f, t.EulerAngles.Y, 2);
        // The target lies as far up as it is ahead, a climb of 45 degrees. Pitching up is
        // negative, so -45 reads back as 315.
        Assert.Equal(315f, t.EulerAngles.X, 2);
    }
}
