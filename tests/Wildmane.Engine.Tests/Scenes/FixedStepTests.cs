/*
 * Checks how frame time turns into fixed physics steps. Scaled frame time is saved up and spent in
 * whole steps, and both a behaviour's FixedUpdate and a fixed-step system must see each of them
 * with the same length.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class FixedStepTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly Probe probe;
    private readonly LoggingSystem system;

    public FixedStepTests()
    {
        // The probe and the system get throwaway logs, since these tests read only the recorded
        // step lengths.
        probe = new GameObject(scene, "Body").AddComponent(new Probe([], "body"));
        system = new LoggingSystem([], "physics");
        scene.AddFixedStepSystem(system);
    }

    /// <summary>
    /// A 0.05 frame at step 0.02 runs 2 steps and keeps 0.01, so the next 0.01 completes a third.
    /// The 1 s frame runs MaxStepsPerFrame and leaves no backlog, as the next frame runs just 1.
    /// </summary>
    [Theory]
    // frame lengths, time scale, step length, steps run in each frame
    [InlineData(new[] { 0.02f, 0.02f, 0.02f }, 1f, 0.02f, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.05f, 0.01f }, 1f, 0.02f, new[] { 2, 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f, 0.01f }, 1f, 0.02f, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f, 0.02f }, 0.5f, 0.02f, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.02f, 0.02f }, 0.5f, 0.01f, new[] { 1, 1 })]
    [InlineData(new[] { 0.02f, 0.02f }, 0f, 0.02f, new[] { 0, 0 })]
    [InlineData(new[] { 1f, 0.02f }, 1f, 0.02f, new[] { GameTime.MaxStepsPerFrame, 1 })]
    public void PhysicsStepsComeFromAnAccumulatorOfGameTime(float[] frames, float timeScale, float step, int[] stepsPerFrame)
    {
        scene.Time.timeScale = timeScale;
        scene.Time.fixedDeltaTime = step;

        var counted = new List<int>();
        foreach (var frame in frames)
        {
            int before = probe.FixedDeltas.Count;
            scene.Frame(frame);
            counted.Add(probe.FixedDeltas.Count - before);
        }

        Assert.Equal(stepsPerFrame, counted);
        Assert.Equal(probe.FixedDeltas.Count, system.Steps.Count);
        // Time scale changes how often steps run, not their length.
        Assert.All(probe.FixedDeltas, dt => Assert.Equal(step, dt));
        Assert.All(system.Steps, dt => Assert.Equal(step, dt));
    }

    [Fact]
    public void UpdateSeesTheFrameLengthAfterThePhysicsSteps()
    {
        float seen = -1f;
        probe.WhenUpdate = p => seen = p.scene.Time.deltaTime;
        scene.Time.timeScale = 0.5f;

        scene.Frame(0.05f);

        // 0.05 at half speed is 0.025; a value left over from the physics steps would be the step
        // length instead.
        Assert.Equal(0.025f, seen);
    }
}
