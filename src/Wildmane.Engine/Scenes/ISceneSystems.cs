namespace Wildmane.Engine.Scenes;

/// <summary>A facility stepped once per physics step, after the components' physics callbacks.</summary>
public interface IFixedStepSystem
{
    void FixedStep(float dt);
}

/// <summary>A facility stepped once per frame at a fixed point of the frame.</summary>
public interface IFrameSystem
{
    void RunFrame(float dt);
}
