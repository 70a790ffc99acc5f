/*
 * Drops walkers, balls and boxes onto ground in a simulated scene and checks where they end up, or
 * that they hold still while kinematic. Each test builds its own PhysicsScene, lays the ground
 * before adding the body, steps with RunSeconds and then reads the body's state. Expected heights
 * follow from the shapes: a walker's centre rests 1 above level ground.
 */
using System.Numerics;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class RestingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(3.5f)]
    [InlineData(-2f)]
    public void UprightCapsuleFallsAndRestsOnTheGroundExactly(float groundHeight)
    {
        var world = new PhysicsScene();
        world.FlatGround(groundHeight);
        var walker = world.Walker(new Vector3(1f, groundHeight + 5f, 2f));

        world.RunSeconds(2f);

        // The capsule reaches 1 below its centre, so ground at 3.5 puts the centre at 4.5, and
        // ground at -2 puts it at -1.
        Assert.Equal(groundHeight + 1f, walker.position.Y, 3);
        Assert.Equal(1f, walker.position.X, 5);
        Assert.Equal(2f, walker.position.Z, 5);
        Assert.Equal(0f, walker.velocity.Y, 3);
    }

    [Fact]
    public void UprightCapsuleStandsOnASlopeWithoutSliding()
    {
        var world = new PhysicsScene();
        // A 20° slope rising toward +x.
        float rise = MathF.Tan(20f * MathF.PI / 180f);
        var terrain = world.Ground(new Vector3(-50f, 0f, -50f), 100f, 51, (x, _) => 30f + x * rise);
        var walker = world.Walker(new Vector3(4f, 40f, -3f));

        world.RunSeconds(3f);

        // The lowest point of the bottom half-sphere touches the plane: its centre is r / cos(slope) above it.
        float expected = terrain.SampleHeight(walker.position) + 0.5f / MathF.Cos(20f * MathF.PI / 180f) + 0.5f;
        // The sum is about 0.532 for the tilted contact plus 0.5 up to the capsule's centre, so
        // roughly 1.032 above the sampled ground.
        Assert.Equal(expected, walker.position.Y, 2);
        Assert.Equal(4f, walker.position.X, 3);
        Assert.Equal(-3f, walker.position.Z, 3);
    }

    [Fact]
    public void UprightCapsuleLandsOnTopOfAProp()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        // Centred at y = 1 and 2 high, the box has its top at y = 2; the walker comes down off
        // centre but well within its 3 by 3 footprint.
        world.Wall(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), "Rock");
        var walker = world.Walker(new Vector3(0.4f, 6f, -0.3f));

        world.RunSeconds(2f);

        // On the rock's top at y = 2, a skin's width above it.
        Assert.InRange(walker.position.Y, 3f, 3.02f);
        Assert.Equal(0f, walker.velocity.Y, 3);
    }

    [Theory]
    [InlineData("ball", 0f)]
    [InlineData("box", 0f)]
    [InlineData("box", 0.3f)]
    public void LooseBodiesLandOnTheTerrainAndFallAsleep(string kind, float bumps)
    {
        var world = new PhysicsScene();
        // With bumps at 0 the ground is level at 2; at 0.3 it rolls between 1.4 and 2.6.
        var terrain = world.Ground(new Vector3(-20f, 0f, -20f), 40f, 41, (x, z) => 2f + bumps * (MathF.Sin(x * 0.2f) + MathF.Cos(z * 0.3f)));
        var body = kind == "ball"
            ? world.LooseBall(new Vector3(0.3f, 8f, 0.6f), 0.4f)
            : world.LooseBox(new Vector3(0.3f, 8f, 0.6f), new Vector3(0.8f, 0.8f, 0.8f));

        world.RunSeconds(8f);

        float ground = terrain.SampleHeight(body.position);
        // Ball radius and box half-height are both 0.4, so one range serves both kinds and leaves
        // some room for a box lying on uneven ground.
        Assert.InRange(body.position.Y - ground, 0.3f, 0.45f);
        Assert.True(body.IsSleeping(), $"still moving at {body.velocity}");
    }

    [Fact]
    public void AFastFallDoesNotSinkThroughTheGround()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        var ball = world.LooseBall(new Vector3(0f, 2f, 0f), 0.1f);
        // At 0.02 s a step this is 1.2 per step, six times the ball's diameter, so a check of end
        // positions alone would miss the ground.
        ball.velocity = new Vector3(0f, -60f, 0f);

        world.RunSeconds(1f);

        Assert.InRange(ball.position.Y, 0.05f, 0.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicBodiesDoNotFall(bool useGravity)
    {
        var world = new PhysicsScene();
        world.FlatGround();
        var body = world.LooseBox(new Vector3(0f, 3f, 0f), Vector3.One);
        body.isKinematic = true;
        body.useGravity = useGravity;
        // If this velocity were applied, the body would leave its place within the second, even
        // with gravity off.
        body.velocity = new Vector3(0f, -5f, 0f);

        world.RunSeconds(1f);

        VectorAssert.Near(new Vector3(0f, 3f, 0f), body.position);
    }

    [Fact]
    public void AKinematicBodyMadeLooseStartsToFall()
    {
        var world = new PhysicsScene();
        world.FlatGround();
        var body = world.LooseBall(new Vector3(0f, 3f, 0f));
        body.isKinematic = true;
        world.RunSeconds(0.5f);

        body.isKinematic = false;
        // Half a second of free fall covers about 1.2, taking the ball from 3 to about 1.8, just
        // under the limit of 2.
        world.RunSeconds(0.5f);

        Assert.True(body.position.Y < 2f, $"still at {body.position}");
    }
}
