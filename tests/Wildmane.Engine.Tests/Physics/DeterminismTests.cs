/*
 * Checks that the physics gives exactly the same result when the same scene is built and stepped
 * twice. Build fills a world with uneven ground, a wall, twelve loose bodies and three walkers,
 * and returns the bodies in creation order, so that equal indexes in two worlds name the same
 * body. The test steps both worlds in turn and then compares them body by body.
 */
using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    /// <summary>A heap of loose bodies tumbling onto bumpy ground, with walkers barging through them.</summary>
    private static List<Rigidbody> Build(PhysicsScene world)
    {
        world.Ground(new Vector3(-20f, 0f, -20f), 40f, 41, (x, z) => 0.5f * MathF.Sin(x * 0.4f) + 0.4f * MathF.Cos(z * 0.5f));
        world.Wall(new Vector3(0f, 1f, 6f), new Vector3(8f, 2f, 1f));
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Layers of four, each body 0.7 m above the last: i = 5 starts at (-0.4, 5.5, -0.1).
            var at = new Vector3((i % 4) * 0.9f - 1.3f, 2f + i * 0.7f, (i / 4) * 0.9f - 1f);
            var body = i % 2 == 0 ? world.LooseBox(at, new Vector3(0.6f, 0.5f, 0.7f)) : world.LooseBall(at, 0.35f);
            body.angularVelocity = new Vector3(i * 0.3f, 0f, 1f - i * 0.1f);
            bodies.Add(body);
        }

        for (int i = 0; i < 3; i++)
        {
            var walker = world.Walker(new Vector3(-6f + i * 3f, 2f, -4f));
            walker.velocity = new Vector3(0.5f, 0f, 2.5f);
            bodies.Add(walker);
        }

        return bodies;
    }

    [Fact]
    public void TwoWorldsBuiltAndSteppedAlikeStayBitIdentical()
    {
        var first = new PhysicsScene();
        var second = new PhysicsScene();
        var a = Build(first);
        var b = Build(second);

        for (int step = 0; step < 250; step++)
        {
            first.Run(1);
            second.Run(1);
        }

        for (int i = 0; i < a.Count; i++)
        {
            // Compared without a tolerance, since a difference in the last bit would already mean
            // the runs diverged.
            Assert.Equal(a[i].position, b[i].position);
            Assert.Equal(a[i].rotation, b[i].rotation);
            Assert.Equal(a[i].velocity, b[i].velocity);
        }

        // The heap did move: the test would prove nothing about bodies at rest in the air.
        Assert.True(a[0].position.Y < 1.5f);
    }
}
