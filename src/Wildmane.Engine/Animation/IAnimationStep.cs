namespace Wildmane.Engine.Animation;

/// <summary>A component the animation system steps once per frame while it is enabled on an active object.</summary>
internal interface IAnimationStep
{
    bool isActiveAndEnabled { get; }

    void Step(float deltaTime);
}
