/*
 * Checks raycasts, shape casts and overlap queries against terrain, boxes, capsules and triggers,
 * for what they hit and for what layer masks and trigger flags must hide. Expected distances come
 * from simple geometry, or for hilly ground from sampling its height directly. Several tests
 * change or move a collider before the query, to show that it sees the present state. A change of
 * size is queried without a step, while moves of bodies are followed by Run, which carries them
 * into the physics world.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Terrains;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Each mask lets through a single layer, so a hit cannot come from the other kind of object.
    /// </summary>
    private static readonly int Ground = PhysicsScene.Mask(PhysicsScene.TerrainLayer);
    private static readonly int Obstacles = PhysicsScene.Mask(PhysicsScene.ObstacleLayer);

    private readonly PhysicsScene world = new();

    /// <summary>
    /// Heights stay between 2.2 and 9.8, as the waves add at most 3 and 0.8 to the base of 6; rays
    /// that start at 14 or 50 therefore begin above ground.
    /// </summary>
    private static float Hills(float x, float z) => 6f + 3f * MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.07f) + 0.8f * MathF.Sin(z * 0.9f + x * 0.3f);

    /// <summary>Four quarters meeting at the origin, as the world's terrain is laid out.</summary>
    private List<Terrain> Quarters()
    {
        var quarters = new List<Terrain>();
        foreach (var corner in new[] { new Vector3(-64f, 0f, -64f), new Vector3(-64f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -64f) })
        {
            // 33 samples over 64 m give 2 m cells, and neighbouring quarters sample the same
            // function along their shared edge, so the surface has no gap there.
            quarters.Add(world.Ground(corner, 64f, 33, Hills));
        }

        return quarters;
    }

    /// <summary>
    /// The first quarter containing the point answers, which settles points on a shared edge. A
    /// point outside all quarters throws, so callers must stay inside or check first.
    /// </summary>
    private static float HeightAt(List<Terrain> quarters, Vector3 point) => quarters.First(t => t.Contains(point)).SampleHeight(point);

    [Fact]
    public void DownRaysFindTheTerrainHeightEverywhereOnEveryQuarter()
    {
        var quarters = Quarters();
        // A fixed seed repeats the same points on each run, so a reported miss can be reproduced.
        var random = new Random(7);
        for (int n = 0; n < 500; n++)
        {
            // Keeps x and z within 63.5 of the origin, half a metre inside the outer edge, so that
            // each ray has ground below it.
            var point = new Vector3(random.NextSingle() * 127f - 63.5f, 50f, random.NextSingle() * 127f - 63.5f);

            Assert.True(world.World.Raycast(point, -Vector3.UnitY, out var hit, 100f, Ground), $"missed at {point}");

            Assert.Equal(HeightAt(quarters, point), hit.point.Y, 1e-4f);
            // The ray goes straight down from 50, so the distance is just the drop in height.
            Assert.Equal(50f - hit.point.Y, hit.distance, 1e-4f);
            Assert.IsType<TerrainCollider>(hit.collider);
            // The slopes of Hills are at most 0.63 along x and 0.93 along z, which keeps the
            // normal's Y above about 0.66.
            Assert.True(hit.normal.Y > 0.5f);
        }
    }

    [Fact]
    public void SlantedRaysMeetTheTerrainWhereAFineMarchDoes()
    {
        var quarters = Quarters();
        var random = new Random(11);
        for (int n = 0; n < 100; n++)
        {
            var origin = new Vector3(random.NextSingle() * 100f - 50f, 14f, random.NextSingle() * 100f - 50f);
            // Y lies between -0.05 and -0.55 before normalising, so each ray descends, some of
            // them almost level and crossing many cells.
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, -0.05f - random.NextSingle() * 0.5f, random.NextSingle() * 2f - 1f));
            float expected = MarchToGround(quarters, origin, direction, 60f);

            bool hit = world.World.Raycast(origin, direction, out var found, 60f, Ground);

            // NaN means that the march left the terrain or ran out of reach before touching
            // ground, and then the raycast must find nothing either.
            if (float.IsNaN(expected))
            {
                Assert.False(hit, $"ray from {origin} along {direction} hit at {found.distance}");
                continue;
            }

            Assert.True(hit, $"ray from {origin} along {direction} missed the ground at {expected}");
            // The march reports its first sample at or below the ground, up to 0.004 m late, so
            // the tolerance must be wider than that step.
            Assert.Equal(expected, found.distance, 0.01f);
            Assert.Equal(HeightAt(quarters, found.point), found.point.Y, 1e-3f);
        }
    }

    private static float MarchToGround(List<Terrain> quarters, Vector3 origin, Vector3 direction, float reach)
    {
        for (float t = 0f; t <= reach; t += 0.004f)
        {
            var p = origin + direction * t;
            // Checked before the height is read, because HeightAt throws for a point outside the
            // quarters.
            if (!quarters.Any(q => q.Contains(p))) return float.NaN;
            if (p.Y <= HeightAt(quarters, p)) return t;
        }

        return float.NaN;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void RaysMeetOnlyTheUpperFaceOfTheTerrain(float upward)
    {
        world.FlatGround(2f);
        // From below the ground, up or down, nothing is met; from above going up neither.
        Assert.False(world.World.Raycast(new Vector3(0f, 1f, 0f), new Vector3(0.3f, upward, 0f), out _, 10f, Ground));
        Assert.False(world.World.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitY, out _, 10f, Ground));
        // The ground ends at x = 50, so a downward ray at x = 80 has nothing beneath it.
        Assert.False(world.World.Raycast(new Vector3(80f, 5f, 0f), -Vector3.UnitY, out _, 10f, Ground));
    }

    [Fact]
    public void ARayReportsThePointNormalDistanceAndColliderOfABox()
    {
        var wall = world.Wall(new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f));

        // The direction has length 2, yet the distance below must be 4: it is measured in metres,
        // not in multiples of the direction.
        Assert.True(world.World.Raycast(new Ray(Vector3.Zero, new Vector3(2f, 0f, 0f)), out var hit, 10f, Obstacles));

        Assert.Same(wall, hit.collider);
        // The box is centred at x = 5 and 2 m wide, so its near face stands at x = 4.
        VectorAssert.Near(new Vector3(4f, 0f, 0f), hit.point);
        VectorAssert.Near(-Vector3.UnitX, hit.normal);
        Assert.Equal(4f, hit.distance, 4);
        Assert.Equal("Wall", hit.collider.tag);
        // A reach of 3.9 ends just short of the face at 4, so the length limit must hold.
        Assert.False(world.World.Raycast(Vector3.Zero, Vector3.UnitX, out _, 3.9f, Obstacles));
    }

    [Theory]
    [InlineData(PhysicsScene.ObstacleLayer, PhysicsScene.ObstacleLayer, true)]
    [InlineData(PhysicsScene.ObstacleLayer, PhysicsScene.TerrainLayer, false)]
    [InlineData(PhysicsScene.PlayerLayer, PhysicsScene.PlayerLayer, true)]
    [InlineData(PhysicsWorld.TriggerLayer, PhysicsWorld.TriggerLayer, false)]
    public void RaysSeeOnlyTheLayersOfTheirMaskAndNeverTheTriggerLayer(int layer, int maskLayer, bool seen)
    {
        var ball = world.TriggerSphere(new Vector3(0f, 0f, 5f), 1f, "Ball", layer);
        // Made solid, so that the layer alone decides whether it is seen.
        ball.isTrigger = false;

        // Triggers are allowed too, and the mask names the ball's own layer in the last case, so a
        // miss there comes from the trigger layer itself.
        bool hit = world.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, PhysicsScene.Mask(maskLayer), hitTriggers: true);

        Assert.Equal(seen, hit);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TriggersAreSeenOnlyWhenAskedFor(bool hitTriggers, bool seen)
    {
        world.TriggerSphere(new Vector3(0f, 0f, 5f), 1f, "Water", PhysicsScene.WaterLayer);

        bool hit = world.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var found, 10f, PhysicsScene.Mask(PhysicsScene.WaterLayer), hitTriggers);

        Assert.Equal(seen, hit);
        // The sphere's centre is 5 m away and its radius is 1, so it is entered at 4.
        if (seen) Assert.Equal(4f, found.distance, 3);
    }

    [Theory]
    [InlineData(3f, "Wall")]
    [InlineData(12f, "Ground")]
    public void TheNearerOfTheTerrainAndAShapeIsHit(float wallDistance, string expected)
    {
        world.Ground(new Vector3(-50f, 0f, -50f), 100f, 101, (x, _) => x * 0.5f);
        // The wall is 0.2 m thick and spans heights -3 to 7, so the ray meets it at 2.9 or 11.9,
        // before or behind the ground at 8.
        world.Wall(new Vector3(wallDistance, 2f, 0f), new Vector3(0.2f, 10f, 10f));

        // Along +x at height 4, the rising ground (y = x / 2) is met at x = 8.
        Assert.True(world.World.Raycast(new Vector3(0f, 4f, 0f), Vector3.UnitX, out var hit, 50f, Ground | Obstacles));

        Assert.Equal(expected, hit.collider.tag);
    }

    [Fact]
    public void ARayStartingInsideAColliderPassesThroughIt()
    {
        world.Wall(Vector3.Zero, new Vector3(2f, 2f, 2f), "Inside");
        world.Wall(new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f), "Beyond");

        // The ray starts at the centre of the first box, so a hit on that box's inner side would
        // hide the one beyond.
        Assert.True(world.World.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 10f, Obstacles));

        Assert.Equal("Beyond", hit.collider.name);
    }

    [Fact]
    public void AHitOnAChildColliderNamesTheRigidBodyAndItsTransform()
    {
        var body = world.LooseBall(new Vector3(0f, 0f, 6f));
        body.isKinematic = true;
        var limb = new Wildmane.Engine.Scenes.GameObject(world.Scene, "Limb", body.transform) { layer = PhysicsScene.ObstacleLayer };
        limb.transform.LocalPosition = new Vector3(3f, 0f, 0f);
        // The limb has a collider but no Rigidbody of its own, so it belongs to the parent's body.
        // It stands at (3, 0, 6), clear of the ball's radius of 0.5.
        limb.AddComponent<BoxCollider>();

        Assert.True(world.World.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit, 20f, Obstacles));

        Assert.Equal("Limb", hit.collider.name);
        Assert.Same(body, hit.rigidbody);
        // The hit's transform is the body's and not the limb's; code that wants the limb must go
        // through the collider.
        Assert.Same(body.transform, hit.transform);
    }

    [Theory]
    [InlineData("moved within the body", -3f, true)]
    [InlineData("the body re-scaled", 9f, true)]
    [InlineData("taken off the body", 3f, false)]
    public void AChildColliderOfAMovingBodyIsFoundAfterAChangeBelowOrOnTheBody(string change, float rayX, bool carried)
    {
        var body = world.LooseBall(new Vector3(0f, 0f, 6f));
        body.isKinematic = true;
        var limb = new Wildmane.Engine.Scenes.GameObject(world.Scene, "Limb", body.transform) { layer = PhysicsScene.ObstacleLayer };
        limb.transform.LocalPosition = new Vector3(3f, 0f, 0f);
        limb.AddComponent<BoxCollider>();
        // Stepped before and after the move, so that the limb is already part of a moving body
        // when the change below is made.
        world.Run(2);
        body.transform.Position = new Vector3(0f, 0f, 10f);
        world.Run(2);

        switch (change)
        {
            case "moved within the body": limb.transform.LocalPosition = new Vector3(-3f, 0f, 0f); break;
            // Scaling by 3 moves the limb from x = 3 to x = 9 and makes it 3 m wide.
            case "the body re-scaled": body.transform.LocalScale = new Vector3(3f); break;
            default: limb.transform.SetParent(null); break;
        }

        world.Run(2);
        // Taken off, the limb stays where it was as the body moves on.
        body.transform.Position = new Vector3(0f, 0f, carried ? 10f : 40f);
        // With the body now at z = 40, a limb wrongly still carried would be out of the ray's 20 m
        // reach.
        world.Run(2);

        Assert.True(world.World.Raycast(new Vector3(rayX, 0f, 0f), Vector3.UnitZ, out var hit, 20f, Obstacles));
        Assert.Equal("Limb", hit.collider.name);
        // A limb taken off must no longer report the body it used to belong to.
        Assert.Equal(carried, hit.rigidbody == body);
        // The limb's centre is at z = 10. Its near face is half its depth closer: 9.5 at normal
        // size, 8.5 when scaled by 3.
        Assert.Equal(carried ? 10f - 0.5f * (change == "the body re-scaled" ? 3f : 1f) : 9.5f, hit.distance, 2);
    }

    [Theory]
    [InlineData(0, 1.5f, 0f, true)]
    [InlineData(0, 0f, 1.5f, false)]
    [InlineData(2, 0f, 1.5f, true)]
    [InlineData(2, 1.5f, 0f, false)]
    public void ACapsuleLiesAlongItsDirectionAxis(int direction, float x, float z, bool hit)
    {
        var obj = new Wildmane.Engine.Scenes.GameObject(world.Scene, "Log", Vector3.Zero) { layer = PhysicsScene.ObstacleLayer };
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 4f;
        capsule.direction = direction;

        // Direction 0 lies along x and 2 along z. A point 1.5 m along the 4 m length is above the
        // capsule, while 1.5 m to the side is far outside its radius of 0.3.
        Assert.Equal(hit, world.World.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out _, 10f, Obstacles));
    }

    [Fact]
    public void AChangedSizeIsSeenByTheNextQuery()
    {
        var ball = world.TriggerSphere(new Vector3(0f, 0f, 0f), 0.5f, "Ball", PhysicsScene.ObstacleLayer);
        ball.isTrigger = false;
        // At radius 0.5 the ball does not reach x = 1.5. This query also meets the old size first,
        // so the one after the change cannot pass merely because the shape is new.
        Assert.False(world.World.Raycast(new Vector3(1.5f, 5f, 0f), -Vector3.UnitY, out _, 10f, Obstacles));

        ball.radius = 2f;

        // No step is run in between, so the query itself must take up the new radius; at 2 the
        // ball covers x = 1.5.
        Assert.True(world.World.Raycast(new Vector3(1.5f, 5f, 0f), -Vector3.UnitY, out _, 10f, Obstacles));
    }

    /// <summary>
    /// A kinematic body that rested long enough to sleep, then moved a little (within the tree's margin) or far
    /// (beyond it), is seen where it went.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(15f)]
    public void AMovedKinematicBodyIsSeenWhereTheStepLeftIt(float distance)
    {
        // Other shapes give the solver's tree branches whose bounds a search must pass through.
        world.Wall(new Vector3(-20f, 0f, -20f), Vector3.One);
        world.Wall(new Vector3(20f, 0f, 20f), Vector3.One);
        var body = world.LooseBox(new Vector3(0f, 5f, 0f), Vector3.One, "Lift");
        body.isKinematic = true;
        // The long rest gives the body time to fall asleep before it is moved.
        world.RunSeconds(3f);

        body.MovePosition(new Vector3(distance, 5f, 0f));
        // MovePosition is carried out by the step, so the query has to come after it.
        world.Run(1);

        Assert.True(world.World.Raycast(new Vector3(distance, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal("Lift", hit.collider.name);
        // The box is centred at y = 5 and 1 m high, so its top is at 5.5.
        Assert.Equal(5.5f, hit.point.Y, 3);
        // After a move of 15 m the old place must be empty. After 0.05 m the box still covers x =
        // 0, so this ray, which reaches down to y = 4, must still hit.
        Assert.Equal(distance > 1f, !world.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 6f));
    }

    [Fact]
    public void ASphereCastStopsItsRadiusShortOfAWallAndOfTheGround()
    {
        world.FlatGround();
        var wall = world.Wall(new Vector3(6f, 2f, 0f), new Vector3(2f, 4f, 4f));

        Assert.True(world.World.SphereCast(new Vector3(0f, 2f, 0f), 0.5f, Vector3.UnitX, out var side, 20f, Obstacles));
        Assert.Same(wall, side.collider);
        // The wall's face is at x = 5 and the sphere's centre stops 0.5 before it, so the distance
        // is what the centre travels.
        Assert.Equal(4.5f, side.distance, 2);
        // The point is where the surfaces touch, on the wall itself, not the centre of the stopped
        // sphere.
        VectorAssert.Near(new Vector3(5f, 2f, 0f), side.point, 1e-2f);
        VectorAssert.Near(-Vector3.UnitX, side.normal, 1e-2f);

        // Cast at z = -8, away from the wall; the centre falls from 5 to 0.5, a distance of 4.5.
        Assert.True(world.World.SphereCast(new Vector3(0f, 5f, -8f), 0.5f, -Vector3.UnitY, out var down, 20f, Ground));
        Assert.Equal(4.5f, down.distance, 2);
        VectorAssert.Near(new Vector3(0f, 0f, -8f), down.point, 1e-2f);
    }

    [Fact]
    public void ACapsuleCastIsMetByTheNearestEndOrSide()
    {
        world.FlatGround();
        world.Wall(new Vector3(6f, 2f, 0f), new Vector3(2f, 4f, 4f));

        Assert.True(world.World.CapsuleCast(new Vector3(0f, 1f, 0f), new Vector3(0f, 3f, 0f), 0.5f, Vector3.UnitX, out var side, 20f, Obstacles));
        // The upright capsule meets the wall along its side, so only its radius counts: 5 - 0.5.
        Assert.Equal(4.5f, side.distance, 2);

        Assert.True(world.World.CapsuleCast(new Vector3(-1f, 4f, -8f), new Vector3(1f, 6f, -8f), 0.5f, -Vector3.UnitY, out var down, 20f, Ground));
        // The capsule is slanted and its lower end, centred at y = 4, lands first: 4 - 0.5 = 3.5.
        Assert.Equal(3.5f, down.distance, 2);
    }

    [Fact]
    public void ATriggerCarriedByAMovingBodyIsFoundWhereTheBodyWentAndOnlyWhenTriggersAreAsked()
    {
        var zone = ZoneCarriedFromZeroToTwenty();

        // Triggers are asked for here, so a miss shows that nothing of the zone was left at its
        // old place.
        Assert.False(world.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _, 20f, Obstacles, hitTriggers: true));
        Assert.True(world.World.Raycast(new Vector3(20f, 1f, 0f), Vector3.UnitZ, out var hit, 20f, Obstacles, hitTriggers: true));
        Assert.Same(zone, hit.collider);
        // The zone's centre is 5 m along z and its radius is 2, so the ray enters it at 3.
        Assert.Equal(3f, hit.distance, 2);
        Assert.False(world.World.Raycast(new Vector3(20f, 1f, 0f), Vector3.UnitZ, out _, 20f, Obstacles));
        // The query sphere reaches down to z = 6.5 and the zone up to z = 7, so they overlap by
        // half a metre.
        Assert.Contains(zone, world.World.OverlapSphere(new Vector3(20f, 1f, 8f), 1.5f, Obstacles, hitTriggers: true));
    }

    [Fact]
    public void ATriggerCarriedAwayIsFoundWhereItWentAfterQueriesOnOtherLayersLeftItsBoundsWaiting()
    {
        world.FlatGround();
        var zone = ZoneCarriedFromZeroToTwenty();

        // A ground query that wants triggers does not meet the carried one, wherever it stood.
        Assert.True(world.World.Raycast(new Vector3(20f, 5f, 5f), -Vector3.UnitY, out var ground, 20f, Ground, hitTriggers: true));
        // The ray passes through the zone on its way down, but the zone is on the obstacle layer,
        // which this mask leaves out.
        Assert.Equal("Ground", ground.collider.name);
        // Only now does a query ask for the zone's layer, and it must find the new place although
        // the earlier query passed the zone by.
        Assert.True(world.World.Raycast(new Vector3(20f, 1f, 0f), Vector3.UnitZ, out var hit, 20f, Obstacles, hitTriggers: true));
        Assert.Same(zone, hit.collider);
        Assert.Equal(3f, hit.distance, 2);
    }

    /// <summary>A trigger sphere riding a kinematic body that moved it 20 m along x, two steps after the move.</summary>
    private SphereCollider ZoneCarriedFromZeroToTwenty()
    {
        var carrier = world.Walker(new Vector3(0f, 1f, 5f));
        carrier.isKinematic = true;
        var zone = world.TriggerSphere(carrier.transform.Position, 2f, "Zone", PhysicsScene.ObstacleLayer);
        // The zone gets no Rigidbody of its own, so it rides on the carrier's; both centres are at
        // the same place.
        zone.transform.SetParent(carrier.transform);
        // Lets the zone settle at its first place, so that the move has old bounds to replace.
        world.Run(2);
        carrier.MovePosition(new Vector3(20f, 1f, 5f));
        world.Run(2);
        return zone;
    }

    [Fact]
    public void AnOverlapSphereFindsTheCollidersAndTheGroundItTouches()
    {
        world.FlatGround();
        var near = world.Wall(new Vector3(1f, 0.5f, 0f), Vector3.One, "Near");
        world.Wall(new Vector3(4f, 0.5f, 0f), Vector3.One, "Far");
        world.TriggerSphere(new Vector3(-1f, 0.5f, 0f), 0.5f, "Zone", PhysicsScene.ObstacleLayer);

        // The sphere covers x from -1 to 1 and reaches below y = 0, so it meets the near box (from
        // x = 0.5) and the ground, but not the far box, which begins at 3.5.
        var touched = world.World.OverlapSphere(new Vector3(0f, 0.5f, 0f), 1f, Ground | Obstacles);
        var withTriggers = world.World.OverlapSphere(new Vector3(0f, 0.5f, 0f), 1f, Obstacles, hitTriggers: true);

        // Sorted by name, so the test does not depend on the order of the results. The zone is
        // absent because triggers were not asked for.
        Assert.Equal(["Ground", "Near"], touched.Select(c => c.name).Order(StringComparer.Ordinal));
        Assert.Contains(near, withTriggers);
        // The zone spans x from -1.5 to -0.5, so it is within the sphere and only the flag decides
        // whether it is listed.
        Assert.Contains(withTriggers, c => c.name == "Zone");
    }
}
