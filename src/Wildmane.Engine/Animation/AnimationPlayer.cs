using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Animation;

/// <summary>
/// Plays one of its named clips at a time, without states or parameters. A clip that does not loop stops
/// at its end and holds its last pose; the program poses the prop from <see cref="normalizedTime"/>.
/// </summary>
public sealed class AnimationPlayer : Behaviour, IAnimationStep
{
    private AnimationClip? clip;
    private float time;
    private bool playing;

    public List<AnimationClip> clips { get; } = [];

    /// <summary>The clip last played, still shown after it ended.</summary>
    public AnimationClip? currentClip => clip;

    public bool isPlaying => playing;

    /// <summary>How far into one loop of the current clip, 0..1.</summary>
    public float normalizedTime => clip is null || !(clip.Length > 0f) ? 0f : time / clip.Length;

    /// <summary>Starts the named clip from its beginning; false (and nothing changes) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        var found = clips.Find(c => c.Name == clipName);
        if (found is null) return false;
        clip = found;
        time = 0f;
        playing = true;
        return true;
    }

    public bool IsPlaying(string clipName) => playing && clip!.Name == clipName;

    void IAnimationStep.Step(float deltaTime)
    {
        if (!playing) return;
        time += deltaTime;
        if (time < clip!.Length) return;
        if (clip.Loop && clip.Length > 0f)
        {
            time %= clip.Length;
            return;
        }

        time = clip.Length;
        playing = false;
    }

    protected internal override void OnEnable() => AnimationSystem.Of(scene).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(scene).Remove(this);
}
