/*
 * Checks contact reports between bodies and colliders: who is told, how often, and with what
 * normal and speed. ContactLog components write each hit to a shared list and keep the collision
 * details. A contact is reported once to each side that listens, and again only after the two have
 * parted.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class CollisionTests
{
    private readonly PhysicsScene world = new();
    private readonly List<string> log = [];

    /// <summary>Sets the body's velocity in every physics step.</summary>
    private sealed class Driver : Behaviour
    {
        /// <summary>
        /// Zero until set, which holds the body still.
        /// </summary>
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Replaces the whole velocity, so speed gained from gravity or lost against a wall is
        /// overwritten at each step. The body must be on the same object.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = Velocity;
    }

    [Fact]
    public void ALooseBodyLandingOnTheTerrainReportsOneContactWithItsImpactSpeed()
    {
        world.FlatGround().gameObject.AddComponent(new ContactLog(log));
        var ball = world.LooseBall(new Vector3(0f, 5f, 0f), 0.5f);
        var hits = ball.gameObject.AddComponent(new ContactLog(log));

        world.RunSeconds(3f);

        // Sorted because the order in which the two sides are told is not part of the check.
        Assert.Equal(["Ball: hit Ground", "Ground: hit Ball"], log.Order(StringComparer.Ordinal));
        var landing = Assert.Single(hits.Collisions);
        // Falling 4.5 m gives about sqrt(2 g h) = 9.4 m/s.
        Assert.InRange(landing.relativeVelocity.Length(), 8.5f, 10f);
        // The normal points from the surface hit towards the body that reports it, so for the ball
        // it is up.
        Assert.True(landing.normal.Y > 0.9f, $"normal {landing.normal}");
    }

    [Fact]
    public void ALooseBodyRollingAcrossManyGroundTrianglesReportsItsLandingOnce()
    {
        world.FlatGround();
        var ball = world.LooseBall(new Vector3(0f, 0.6f, 0f), 0.5f);
        ball.gameObject.AddComponent(new ContactLog(log));
        ball.velocity = new Vector3(6f, 0f, 2f);

        world.RunSeconds(3f);

        Assert.Equal(["Ball: hit Ground"], log);
        // Shows that the ball really travelled over the ground, so the single report is not that
        // of a ball at rest.
        Assert.True(ball.position.X > 8f);
    }

    [Fact]
    public void AWalkerRunningIntoAWallReportsTheContactOnceWhileItPressesOn()
    {
        world.FlatGround();
        world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 10f)).gameObject.AddComponent(new ContactLog(log));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        walker.gameObject.AddComponent(new ContactLog(log));
        var driver = walker.gameObject.AddComponent<Driver>();
        world.RunSeconds(0.5f);
        // Drops contacts made while settling, such as with the ground, so that only the wall is
        // counted.
        log.Clear();

        driver.Velocity = new Vector3(3f, 0f, 0f);
        world.RunSeconds(2f);
        Assert.Equal(["Walker: hit Wall", "Wall: hit Walker"], log.Order(StringComparer.Ordinal));

        log.Clear();
        // Backing off for 0.5 s at 3 m/s opens a gap of up to 1.5 m, which ends the contact. The
        // second approach must then be reported as new.
        driver.Velocity = new Vector3(-3f, 0f, 0f);
        world.RunSeconds(0.5f);
        driver.Velocity = new Vector3(3f, 0f, 0f);
        world.RunSeconds(1f);
        Assert.Equal(["Walker: hit Wall", "Wall: hit Walker"], log.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheNormalFacesEachSideAndTheImpactSpeedIsTheWalkersSpeed()
    {
        world.FlatGround();
        var wall = world.Wall(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var wallHits = wall.gameObject.AddComponent(new ContactLog(log));
        var walker = world.Walker(new Vector3(0f, 1f, 0f));
        var walkerHits = walker.gameObject.AddComponent(new ContactLog(log));
        walker.gameObject.AddComponent<Driver>().Velocity = new Vector3(4f, 0f, 0f);

        world.RunSeconds(1f);

        // Filtered by collider because the walker may also report the ground.
        var own = walkerHits.Collisions.Single(c => c.collider == wall);
        var other = wallHits.Collisions.Single();
        Assert.True(own.normal.X < -0.9f, $"walker's normal {own.normal}");
        Assert.True(other.normal.X > 0.9f, $"wall's normal {other.normal}");
        Assert.Equal(4f, own.relativeVelocity.X, 3);
        // Relative velocity is the reporter's own minus the other's: 4 - 0 for the walker and 0 -
        // 4 for the wall.
        Assert.Equal(-4f, other.relativeVelocity.X, 3);
    }
}
