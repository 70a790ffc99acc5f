/*
 * Checks what happens to physics bodies when their mode or place in the hierarchy changes:
 * constraints, kinematic, enabled, gravity, parenting and destruction. Each test builds a small
 * world through the PhysicsScene helper, steps it with Run or RunSeconds, changes one property,
 * and steps on. Results are read from the body or by raycast, which shows what the physics world
 * itself holds.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class BodyModeTests
{
    private static readonly int Everything = PhysicsWorld.AllLayers;

    private readonly PhysicsScene world = new();

    [Fact]
    public void AWalkerThatLosesItsRotationConstraintsTumblesAsALooseBody()
    {
        world.FlatGround();
        var walker = world.Walker(new Vector3(0f, 3f, 0f));
        world.RunSeconds(0.3f);
        // Taken in mid-fall, so a change of mode that reset the velocity would show at once.
        float falling = walker.velocity.Y;

        walker.constraints = RigidbodyConstraints.None;
        Assert.Equal(falling, walker.velocity.Y, 4);
        // Without a spin the walker could land balanced upright and prove nothing.
        walker.angularVelocity = new Vector3(0f, 0f, 3f);
        world.RunSeconds(3f);

        var up = Vector3.Transform(Vector3.UnitY, walker.rotation);
        // The Y of the rotated up axis is the cosine of the tilt, so below 0.5 means more than 60
        // degrees over.
        Assert.True(up.Y < 0.5f, $"still upright: {up}");
        Assert.InRange(walker.position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void ALooseBodyGivenUprightConstraintsKeepsItsVelocity()
    {
        var ball = world.LooseBall(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        ball.velocity = new Vector3(1f, 0f, 0f);
        world.Run(2);

        ball.constraints = RigidbodyConstraints.FreezeRotation;
        world.Run(50);

        VectorAssert.Near(new Vector3(1f, 0f, 0f), ball.velocity, 1e-4f);
        // At 1 m/s the 50 later steps cover 1 m and the two before the change cover 2 * Step. A
        // stop or a lost step at the change would leave it short.
        Assert.Equal(1f + 2f * PhysicsScene.Step, ball.position.X, 3);
    }

    [Fact]
    public void AKinematicBodyMovedToAPointPushesALooseBodyAside()
    {
        world.FlatGround();
        var ball = world.LooseBall(new Vector3(1f, 0.5f, 0f), 0.5f);
        var plough = world.LooseBox(new Vector3(-1f, 0.5f, 0f), new Vector3(1f, 1f, 3f), "Plough");
        plough.isKinematic = true;
        world.Run(5);

        for (int i = 1; i <= 50; i++)
        {
            // One target per step, 0.06 m apart, takes the plough from -1 to 2. Its front face
            // ends at 2.5, so a ball of radius 0.5 must be pushed to about 3.
            plough.MovePosition(new Vector3(-1f + i * 0.06f, 0.5f, 0f));
            world.Run(1);
        }

        Assert.Equal(2f, plough.position.X, 3);
        Assert.True(ball.position.X > 2.9f, $"the ball stayed at {ball.position}");
    }

    [Fact]
    public void CollidersOfADisabledBodyStayWhereItLeftThemAsStaticOnes()
    {
        var ball = world.LooseBall(new Vector3(0f, 10f, 0f));
        ball.gameObject.layer = PhysicsScene.ObstacleLayer;
        world.RunSeconds(0.5f);
        var left = ball.position;

        ball.enabled = false;
        world.RunSeconds(0.5f);

        Assert.Equal(left, ball.position);
        Assert.True(world.World.Raycast(left + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, Everything));
        // The collider is still found where the ball stopped, but belongs to no body while that
        // body is disabled.
        Assert.Null(hit.collider.attachedRigidbody);

        ball.enabled = true;
        world.RunSeconds(0.5f);
        // Half a second of fall from rest is about 1.2 m, so this holds even if the earlier speed
        // is not kept.
        Assert.True(ball.position.Y < left.Y - 1f);
    }

    [Fact]
    public void AColliderOnAChildMovesWithTheBodyAbove()
    {
        var carrier = world.LooseBall(new Vector3(0f, 10f, 0f), 0.2f);
        carrier.useGravity = false;
        var arm = new GameObject(world.Scene, "Arm", carrier.transform);
        arm.transform.LocalPosition = new Vector3(3f, 0f, 0f);
        arm.AddComponent<BoxCollider>();
        world.Run(1);
        Assert.Same(carrier, arm.GetComponent<BoxCollider>()!.attachedRigidbody);

        carrier.velocity = new Vector3(0f, 0f, 5f);
        world.RunSeconds(1f);

        // After 1 s at 5 m/s the arm should be at (3, 10, 5), straight below the ray. The
        // carrier's own ball is 3 m to the side and cannot be hit instead.
        Assert.True(world.World.Raycast(new Vector3(3f, 20f, 5f), -Vector3.UnitY, out var hit, 20f, Everything));
        Assert.Equal("Arm", hit.collider.name);
    }

    [Fact]
    public void ADestroyedColliderIsGoneFromQueriesAtOnce()
    {
        var wall = world.Wall(new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(world.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, Everything));

        // No step is run before the second ray, so the removal cannot wait for the next one.
        world.Scene.Destroy(wall.gameObject);

        Assert.False(world.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, Everything));
    }

    [Fact]
    public void GivingASleepingBodyGravityBackWakesIt()
    {
        world.FlatGround();
        var ball = world.LooseBall(new Vector3(0f, 5f, 0f));
        ball.useGravity = false;
        world.RunSeconds(3f);
        // Proves the ball is asleep in mid-air; otherwise the fall below would say nothing about
        // waking.
        Assert.True(ball.IsSleeping());

        ball.useGravity = true;
        world.RunSeconds(2f);

        // The 4.5 m drop takes just under 1 s, leaving time to settle at the ball's radius of 0.5.
        // A body still asleep would be at 5.
        Assert.InRange(ball.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ALooseBodyBelowAnotherInTheHierarchyMovesOnlyByItsOwnMotion()
    {
        // The child is listed first, so the world cannot rely on listing order.
        var child = world.LooseBall(new Vector3(0f, 10f, 3f), 0.2f, "Child");
        var parent = world.LooseBall(new Vector3(0f, 10f, 0f), 0.2f, "Parent");
        child.transform.SetParent(parent.transform);
        parent.useGravity = child.useGravity = false;
        // Keeps the parent spinning at its full rate. If the hierarchy carried the child, the spin
        // would swing it round the parent and the drift would shift it along X.
        parent.angularDrag = child.angularDrag = 0f;
        parent.velocity = new Vector3(1f, 0f, 0f);
        parent.angularVelocity = new Vector3(0f, 1f, 0f);
        child.velocity = new Vector3(-1f, 0f, 0f);

        world.RunSeconds(1f);

        VectorAssert.Near(new Vector3(1f, 10f, 0f), parent.position, 1e-3f);
        VectorAssert.Near(new Vector3(-1f, 10f, 3f), child.position, 1e-3f);
    }
}
