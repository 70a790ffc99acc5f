using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Animation;

/// <summary>One body with an animator in a bare scene, stepped by whole frames of 0.02 s.</summary>
internal sealed class AnimatorRig
{
    public AnimatorRig(AnimatorController controller)
    {
        Body = new GameObject(Scene, "Body");
        Animator = Body.AddComponent<Animator>();
        Animator.controller = controller;
    }

    public Scene Scene { get; } = TestScene.Create();
    public GameObject Body { get; }
    public Animator Animator { get; }

    public void Run(float seconds) => Scene.Run((int)MathF.Round(seconds / TestScene.Frame));
}
