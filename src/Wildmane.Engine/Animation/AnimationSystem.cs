using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Animation;

/// <summary>
/// Steps every enabled animator and clip player of a scene once per frame, after timers and routines and
/// before the after-frame update. One per scene, made on first use and kept in the scene's services.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimationStep> members = [];

    // Stepping runs over a copy: an event may enable or disable animators mid-frame.
    private readonly List<IAnimationStep> stepping = [];

    private AnimationSystem()
    {
    }

    public static AnimationSystem Of(Scene scene)
    {
        var system = scene.Services.Find<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem();
        scene.Services.Set(system);
        scene.AddAnimationSystem(system);
        return system;
    }

    public void RunFrame(float dt)
    {
        stepping.AddRange(members);
        foreach (var member in stepping)
        {
            if (member.isActiveAndEnabled) member.Step(dt);
        }

        stepping.Clear();
    }

    internal void Add(IAnimationStep member)
    {
        if (!members.Contains(member)) members.Add(member);
    }

    internal void Remove(IAnimationStep member) => members.Remove(member);
}
