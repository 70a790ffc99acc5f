using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

/// <summary>A scene facility that writes its label and the step it was given each time it is stepped.</summary>
internal sealed class LoggingSystem(List<string> log, string label) : IFixedStepSystem, IFrameSystem
{
    public List<float> Steps { get; } = [];

    public void FixedStep(float dt) => Record(dt);

    public void RunFrame(float dt) => Record(dt);

    private void Record(float dt)
    {
        Steps.Add(dt);
        log.Add(label);
    }
}
