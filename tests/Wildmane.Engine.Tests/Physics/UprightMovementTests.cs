/*
 * Tests how the physics scene moves an upright capsule body over ground, against walls and into
 * other bodies. A test builds its own PhysicsScene, places colliders and a walker, runs a number
 * of fixed steps, and then checks the walker's position or velocity. Where the walker must keep
 * walking, a Driver renews its velocity in each step, because a contact takes away part of it. The
 * default walker has a radius of 0.5 and its foot 1 below its centre, so it stands on flat ground
 * at y = 1. The expected numbers follow from that size and from speed times simulated time.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class UprightMovementTests
{
    /// <summary>Sets the body's velocity in every physics step, as the game's controllers do.</summary>
    private sealed class Driver : Behaviour
    {
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Needs a Rigidbody on the same object. Setting the velocity only once would not do: after
        /// a contact has removed a component, nothing would press the body on against the obstacle.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = Velocity;
    }

    [Theory]
    [InlineData(3f, 0f, 1f)]
    [InlineData(-2f, 4f, 0.5f)]
    [InlineData(0f, -1f, 0f)]
    public void AFloatingBodyTravelsExactlyAsCommanded(float x, float y, float z)
    {
        var world = new PhysicsScene();
        var walker = world.Walker(new Vector3(0f, 20f, 0f));
        walker.useGravity = false;
        var velocity = new Vector3(x, y, z);
        walker.velocity = velocity;

        // Fifty steps make one second (0.02 s a step), so the body should have moved by exactly
        // one whole velocity.
        world.Run(50);

        VectorAssert.Near(new Vector3(0f, 20f, 0f) + velocity, walker.position, 1e-3f);
        VectorAssert.Near(velocity, walker.velocity, 1e-5f);
    }

    [Fact]
    public void AWalkerDrivenOverFlatGroundKeepsItsSpeedAndHeight()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(2f, 0f, 0f);
        // The walker settles first, and the start is read afterwards, so the distance measured is
        // 2 units/s over 2 s = 4, whatever happened while settling.
        world.RunSeconds(0.5f);
        var start = walker.position;

        world.RunSeconds(2f);

        Assert.Equal(start.X + 4f, walker.position.X, 2);
        Assert.Equal(1f, walker.position.Y, 3);
    }

    [Fact]
    public void AWalkerSlidesAlongAWallItMovesInto()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        // The wall is 40 long in z, so a walker sliding 4 units along it cannot get round its end.
        world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 40f));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(2f, 0f, 2f);

        world.RunSeconds(2f);

        // The wall's face is at x = 2.5; the capsule's radius keeps its centre 0.5 short of it.
        Assert.InRange(walker.position.X, 1.95f, 2f);
        Assert.Equal(4f, walker.position.Z, 1);
        // The driver set x to 2 in this very step, so a zero here shows that the contact removed
        // the part going into the wall and left the part along it.
        Assert.Equal(0f, walker.velocity.X, 3);
        Assert.Equal(2f, walker.velocity.Z, 3);
    }

    /// <summary>
    /// Zero is the dead-centre hit, where nothing favours either side; the small offsets put the
    /// other body's middle just to one side or the other.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(-0.05f)]
    public void AWalkerDrivenStraightIntoAnotherCharactersBodySlidesOffItInsteadOfStickingFast(float offset)
    {
        var world = new PhysicsScene();
        world.FlatGround();
        // Another animal standing broadside across the walker's way: a kinematic capsule lying along z.
        var other = new GameObject(world.Scene, "Other", new Vector3(3f, 0.5f, offset)) { layer = PhysicsScene.ObstacleLayer };
        var capsule = other.AddComponent<CapsuleCollider>();
        // Direction 2 lays the capsule along z. With height 2 it reaches 1 to either side of its
        // centre, and with radius 0.5 at y = 0.5 it touches the ground.
        capsule.direction = 2;
        capsule.radius = 0.5f;
        capsule.height = 2f;
        other.AddComponent<Rigidbody>().isKinematic = true;
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(2f, 0f, 0f);

        world.RunSeconds(4f);

        // Unhindered the walker would reach x = 8, and pinned it would stay near x = 2. Beyond x =
        // 4 it is clear of the other body, whose centre is at 3 and whose radius adds to the
        // walker's: 3 + 0.5 + 0.5.
        Assert.True(walker.position.X > 4f, $"pinned at {walker.position}");
    }

    [Fact]
    public void AWalkerDrivenStraightIntoAWallStaysAtIt()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        // This wall ends at z = -2 and 2, near enough to be walked around, so the check on z below
        // shows that sliding off a rounded body does not also steer a walker along a flat face.
        world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(2f, 0f, 0f);

        world.RunSeconds(4f);

        Assert.InRange(walker.position.X, 1.95f, 2f);
        Assert.Equal(0f, walker.position.Z, 2);
    }

    [Fact]
    public void AFastBodyStopsAtAThinWallInsteadOfPassingThrough()
    {
        var world = new PhysicsScene();
        world.Wall(new Vector3(5f, 0f, 0f), new Vector3(0.1f, 4f, 4f));
        var walker = world.Walker(new Vector3(0f, 0f, 0f), radius: 0.2f, height: 1f);
        walker.useGravity = false;
        // At 80 units/s one step covers 1.6 units, more than three times the 0.5 over which the
        // capsule (0.4 across) and the wall (0.1 thick) can overlap.
        walker.velocity = new Vector3(80f, 0f, 0f);

        world.RunSeconds(0.5f);

        // The wall's face is at 5 - 0.05 = 4.95, and the radius of 0.2 puts the centre at 4.75 at
        // the most.
        Assert.InRange(walker.position.X, 4.7f, 4.75f);
    }

    [Fact]
    public void AWalkerClimbsGentleGroundButNotASteepCliff()
    {
        var world = new PhysicsScene();
        // Rising 15° from x = 0 to 10, then a 70° cliff from x = 10.
        static float Height(float x) => x < 0f ? 0f : x < 10f ? x * MathF.Tan(15f * MathF.PI / 180f) : 10f * MathF.Tan(15f * MathF.PI / 180f) + (x - 10f) * MathF.Tan(70f * MathF.PI / 180f);
        var terrain = world.Ground(new Vector3(-20f, 0f, -20f), 40f, 161, (x, _) => Height(x));
        var walker = world.Walker(new Vector3(-3f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(3f, 0f, 0f);

        // Six seconds at 3 units/s would carry the walker to x = 15 on open ground, so it spends
        // the last part of the run pushing against the cliff.
        world.RunSeconds(6f);

        // The lower bound shows that the 15° slope was climbed, the upper one that the cliff
        // starting at x = 10 was not.
        Assert.InRange(walker.position.X, 9f, 10.6f);
        Assert.True(walker.position.Y < terrain.SampleHeight(walker.position) + 2f, $"climbed to {walker.position}");
    }

    [Fact]
    public void AWalkerFollowsTheGroundDownhillWithoutLeavingIt()
    {
        var world = new PhysicsScene();
        // The ground is 25 high at x = -10, so a walker centred at y = 26 starts with its foot at
        // ground level.
        var terrain = world.Ground(new Vector3(-20f, 0f, -20f), 40f, 81, (x, _) => 20f - x * 0.5f);
        var walker = world.Walker(new Vector3(-10f, 26f, 0f));
        world.RunSeconds(1f);
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(3f, 0f, 0f);

        for (int i = 0; i < 100; i++)
        {
            // Steps are run one at a time so that even a short hop off the slope is caught.
            world.Run(1);
            float foot = walker.position.Y - 1f;
            float ground = terrain.SampleHeight(walker.position);
            // A small gap is right on a slope, as the round bottom touches uphill of its lowest
            // point. At a gradient of 0.5 it is 0.5 * (1.118 - 1), about 0.06.
            Assert.InRange(foot - ground, 0f, 0.3f);
        }
    }

    [Fact]
    public void ATransformMovedIntoAWallIsPushedBackOutAtTheNextStep()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        world.Run(5);

        // Writing the transform skips the sweep, leaving the capsule's front at x = 2.7, which is
        // 0.2 inside the wall.
        walker.transform.Position = new Vector3(2.2f, 1f, 0f);
        world.Run(1);

        Assert.InRange(walker.position.X, 1.95f, 2f);
    }

    [Fact]
    public void MovePositionTravelsSweptAndStopsAtAWall()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        world.Run(5);

        // The target lies beyond the wall's far face at x = 3.5, where the capsule would overlap
        // nothing, so only a sweep along the way can stop it.
        walker.MovePosition(new Vector3(6f, 1f, 0f));
        world.Run(1);

        Assert.InRange(walker.position.X, 1.95f, 2f);
    }

    [Fact]
    public void AWalkerPushesALooseBallOutOfItsWay()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        var ball = world.LooseBall(new Vector3(2f, 0.3f, 0f), 0.3f);
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(2f, 0f, 0f);

        world.RunSeconds(2f);

        Assert.True(walker.position.X > 3.5f, $"the walker stopped at {walker.position}");
        // The ball must end up ahead, so passing through or over it does not count as pushing.
        Assert.True(ball.position.X > walker.position.X, $"the ball stayed behind at {ball.position}");
    }

    [Fact]
    public void FrozenPositionAxesHoldTheirValue()
    {
        var world = new PhysicsScene();
        var walker = world.Walker(new Vector3(1f, 5f, 2f));
        // Y is held against both the velocity and gravity, which is left on here; x stays free and
        // covers 1 unit in the second.
        walker.constraints |= RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ;
        walker.velocity = new Vector3(1f, 3f, 3f);

        world.RunSeconds(1f);

        VectorAssert.Near(new Vector3(2f, 5f, 2f), walker.position, 1e-3f);
    }

    [Fact]
    public void AnUprightBodyTurnsOnlyAboutTheVerticalAxis()
    {
        var world = new PhysicsScene();
        var walker = world.Walker(new Vector3(0f, 5f, 0f));
        walker.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        walker.useGravity = false;
        // Without drag, π/2 radians per second turns the body by exactly 90° in one second.
        walker.angularDrag = 0f;
        walker.angularVelocity = new Vector3(2f, MathF.PI / 2f, 1f);

        world.RunSeconds(1f);

        var euler = walker.transform.EulerAngles;
        Assert.Equal(90f, euler.Y, 1);
        // A tiny negative tilt may read as just under 360, so the distance from zero is taken both
        // ways: 359.995 counts as 0.005.
        Assert.True(MathF.Min(euler.X, 360f - euler.X) < 0.01f && MathF.Min(euler.Z, 360f - euler.Z) < 0.01f, $"tilted to {euler}");
    }
}
