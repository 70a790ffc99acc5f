/*
 * Checks that fixed, ball and spring joints hold, carry or pull a body as their settings say. Each
 * test gets a fresh world, hangs a box or ball in the air with no ground below, adds a joint and
 * runs long enough for the motion to settle before measuring. A joint without a connectedBody is
 * tied to a point in the world, and one with it follows that body.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class JointTests
{
    private readonly PhysicsScene world = new();

    [Fact]
    public void AFixedJointToTheWorldHoldsABodyUpAgainstGravity()
    {
        var crate = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One);
        // No connectedBody is set, so the crate is held at the place in the world where it was
        // when joined.
        crate.gameObject.AddComponent<FixedJoint>();

        world.RunSeconds(2f);

        VectorAssert.Near(new Vector3(0f, 5f, 0f), crate.position, 0.05f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // 0.999 allows a turn of about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, crate.rotation)) > 0.999f, $"turned to {crate.rotation}");
    }

    [Fact]
    public void MovingTheConnectedAnchorCarriesTheBodyThere()
    {
        var crate = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One);
        var joint = crate.gameObject.AddComponent<FixedJoint>();
        world.RunSeconds(0.5f);

        // For a joint to the world this is a point in world space, so the crate should end with
        // its centre there.
        joint.connectedAnchor = new Vector3(2f, 6f, 0f);
        world.RunSeconds(3f);

        VectorAssert.Near(new Vector3(2f, 6f, 0f), crate.position, 0.05f);
    }

    [Fact]
    public void ABallJointLetsAHangingBodySwingBelowItsAnchor()
    {
        var bob = world.LooseBall(new Vector3(2f, 5f, 0f), 0.2f);
        var joint = bob.gameObject.AddComponent<CharacterJoint>();
        // The anchor is given relative to the ball: (2, 5, 0) plus (-2, 0, 0) puts the pivot at
        // (0, 5, 0).
        joint.anchor = new Vector3(-2f, 0f, 0f);
        // Both drags take energy out of the swing; without them the ball would still be swinging
        // when it is measured.
        bob.angularDrag = 1f;
        bob.drag = 0.5f;

        world.RunSeconds(12f);

        // It swings down on its 2 m arm from the anchor at (0, 5, 0) and comes to hang beneath it.
        Assert.Equal(2f, Vector3.Distance(new Vector3(0f, 5f, 0f), bob.position), 1);
        // The distance alone would also hold at any angle of the arm; this check shows that the
        // ball came to hang below.
        VectorAssert.Near(new Vector3(0f, 3f, 0f), bob.position, 0.3f);
    }

    [Fact]
    public void AJointBetweenTwoBodiesKeepsThemTogether()
    {
        var anchorBody = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One, "Top");
        // Kinematic, so the hanging box's weight cannot pull the upper one down.
        anchorBody.isKinematic = true;
        var hanging = world.LooseBox(new Vector3(0f, 3.5f, 0f), Vector3.One, "Bottom");
        var joint = hanging.gameObject.AddComponent<FixedJoint>();
        joint.connectedBody = anchorBody;
        world.RunSeconds(1f);

        anchorBody.MovePosition(new Vector3(1f, 5f, 0f));
        world.RunSeconds(2f);

        // The joint keeps the starting offset of 1.5 m below, so the upper box's move to x = 1
        // takes this one to (1, 3.5, 0).
        VectorAssert.Near(new Vector3(1f, 3.5f, 0f), hanging.position, 0.05f);
    }

    [Fact]
    public void ASpringPullsTheBodyBackOnceItIsStretchedBeyondItsLength()
    {
        var crate = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One);
        crate.useGravity = false;
        crate.drag = 1f;
        var spring = crate.gameObject.AddComponent<SpringJoint>();
        // Up to 1 m from the anchor the spring is slack; it pulls only beyond that.
        spring.maxDistance = 1f;
        spring.spring = 40f;
        world.Run(1);

        crate.velocity = new Vector3(6f, 0f, 0f);
        float farthest = 0f;
        bool turnedBack = false;
        for (int i = 0; i < 300; i++)
        {
            world.Run(1);
            farthest = MathF.Max(farthest, Vector3.Distance(new Vector3(0f, 5f, 0f), crate.position));
            // Remembers that the crate came back at some step, even if its velocity later changes
            // sign again.
            turnedBack |= crate.velocity.X < 0f;
        }

        Assert.True(turnedBack);
        // The crate must pass the slack length, and for a mass of 1 kg a speed of 6 m/s stretches
        // the spring by at most 6 / √40, about 0.95 m, further.
        Assert.InRange(farthest, 1f, 2f);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), crate.position) < 1.05f, $"left at {crate.position}");
    }

    [Fact]
    public void ASpringHangsItsBodyWhereTheStretchCarriesItsWeight()
    {
        var crate = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One);
        crate.drag = 2f;
        crate.mass = 2f;
        var spring = crate.gameObject.AddComponent<SpringJoint>();
        spring.spring = 100f;
        spring.damper = 5f;

        world.RunSeconds(8f);

        // 100 N/m × stretch = 2 kg × 9.81 m/s².
        Assert.Equal(5f - 2f * 9.81f / 100f, crate.position.Y, 2);
    }
}
