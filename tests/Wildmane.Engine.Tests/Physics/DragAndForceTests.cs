/*
 * Checks how drag, gravity, forces, torques and time scale change a body's velocity, by comparing
 * single steps or short runs with hand-worked formulas. Body supplies a body in empty space, so
 * that only the effect under test acts on it. Many cases run for an upright walker and for a loose
 * ball, as both kinds must follow the same rules.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Physics;

public sealed class DragAndForceTests
{
    private static Rigidbody Body(PhysicsScene world, bool upright)
    {
        // No ground is built in these tests, so the body touches nothing, however long it falls or
        // drifts.
        var body = upright ? world.Walker(new Vector3(0f, 50f, 0f)) : world.LooseBall(new Vector3(0f, 50f, 0f));
        body.useGravity = false;
        body.angularDrag = 0f;
        return body;
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    [InlineData(true, 5f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 5f)]
    public void DragDividesTheVelocityByOnePlusDragTimesTheStepEachStep(bool upright, float drag)
    {
        var world = new PhysicsScene();
        var body = Body(world, upright);
        body.drag = drag;
        body.velocity = new Vector3(4f, 0f, -2f);

        world.Run(10);

        // With drag 0.5 the divisor per step is 1.01, so ten steps leave 4 / 1.01^10, about 3.621
        // along x.
        var expected = new Vector3(4f, 0f, -2f) / MathF.Pow(1f + drag * PhysicsScene.Step, 10);
        VectorAssert.Near(expected, body.velocity, 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GravityIsAddedBeforeDrag(bool upright)
    {
        var world = new PhysicsScene();
        var body = Body(world, upright);
        body.useGravity = true;
        body.drag = 1.5f;
        body.velocity = new Vector3(0f, 3f, 0f);

        world.Run(1);

        // Gravity first gives (3 - 0.1962) / 1.03, about 2.7222. Drag first would give about
        // 2.7164, a gap that four decimals can tell apart.
        float expected = (3f - 9.81f * PhysicsScene.Step) / (1f + 1.5f * PhysicsScene.Step);
        Assert.Equal(expected, body.velocity.Y, 4);
    }

    /// <summary>
    /// A push of 0.5 on 2 kg for 0.02 s: Force uses time and mass (0.005), Acceleration only time
    /// (0.01), Impulse only mass (0.25), VelocityChange neither (0.5).
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, true, 0.005f)]
    [InlineData(ForceMode.Acceleration, true, 0.01f)]
    [InlineData(ForceMode.Impulse, true, 0.25f)]
    [InlineData(ForceMode.VelocityChange, true, 0.5f)]
    [InlineData(ForceMode.Force, false, 0.005f)]
    [InlineData(ForceMode.VelocityChange, false, 0.5f)]
    public void PushesChangeTheVelocityByTheirModeAtTheNextStep(ForceMode mode, bool upright, float expected)
    {
        var world = new PhysicsScene();
        var body = Body(world, upright);
        body.mass = 2f;

        body.AddForce(new Vector3(0.5f, 0f, 0f), mode);
        // The push waits for the step; the velocity read straight after the call is still the old
        // one.
        Assert.Equal(Vector3.Zero, body.velocity);
        world.Run(1);

        Assert.Equal(expected, body.velocity.X, 5);
        world.Run(1);
        // A second step adds nothing more, so a push is spent by the step that applies it.
        Assert.Equal(expected, body.velocity.X, 5);
    }

    [Fact]
    public void ATorqueSpinsALooseBody()
    {
        var world = new PhysicsScene();
        var body = Body(world, upright: false);

        body.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        world.Run(1);

        VectorAssert.Near(new Vector3(0f, 3f, 0f), body.angularVelocity, 1e-4f);
    }

    [Fact]
    public void AConstantForcePushesEveryStepWhileEnabled()
    {
        var world = new PhysicsScene();
        var body = Body(world, upright: true);
        var push = body.gameObject.AddComponent<ConstantForce>();
        push.force = new Vector3(0f, -3f, 0f);

        world.Run(10);
        // Ten steps of 0.02 s at -3 make -0.6 m/s.
        Assert.Equal(-3f * 10 * PhysicsScene.Step, body.velocity.Y, 4);

        push.enabled = false;
        world.Run(10);
        // With gravity off, the speed already gained stays and only further pushing stops.
        Assert.Equal(-3f * 10 * PhysicsScene.Step, body.velocity.Y, 4);
    }

    [Fact]
    public void SlowMotionShortensTheStepTheBodiesMoveBy()
    {
        var world = new PhysicsScene();
        var body = Body(world, upright: true);
        body.velocity = new Vector3(1f, 0f, 0f);
        world.Scene.Time.timeScale = 0.5f;
        // Set to the scaled frame time, so that the frame holds exactly one step; at 1 m/s that
        // moves the body 0.01 m.
        world.Scene.Time.fixedDeltaTime = 0.01f;

        // One frame of 0.02 s real time is 0.01 s of game time: one step of 0.01.
        world.Run(1);

        Assert.Equal(0.01f, body.position.X, 5);
    }
}
