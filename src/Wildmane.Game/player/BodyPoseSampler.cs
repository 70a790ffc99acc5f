using Wildmane.Engine.Animation;

namespace Wildmane.Game;

/// <summary>
/// Reads an animator's blended clips into a weight per <see cref="BodyClip"/>, with the normalized time and the
/// state of each one's strongest clip.
/// </summary>
internal sealed class BodyPoseSampler
{
    private const int ClipCount = (int)BodyClip.Crouch + 1;

    private readonly float[] weights = new float[ClipCount];
    private readonly float[] times = new float[ClipCount];
    private readonly float[] strongest = new float[ClipCount];
    private readonly string?[] states = new string?[ClipCount];

    public float this[BodyClip clip] => weights[(int)clip];

    public float Time(BodyClip clip) => times[(int)clip];

    /// <summary>The state showing the clip most, or null when the clip is not shown.</summary>
    public string? State(BodyClip clip) => states[(int)clip];

    /// <summary>Of the four gaits, the one showing most (walking when none is shown).</summary>
    public BodyClip StrongestGait()
    {
        var best = BodyClip.Walk;
        for (var clip = BodyClip.Trot; clip <= BodyClip.Gallop; clip++)
        {
            if (strongest[(int)clip] > strongest[(int)best]) best = clip;
        }

        return best;
    }

    /// <summary>Takes this frame's pose; without an animator, or with one that shows nothing, the body stands idle.</summary>
    public void Read(Animator? animator)
    {
        Array.Clear(weights);
        Array.Clear(strongest);
        Array.Clear(states);
        var pose = animator is { isActiveAndEnabled: true } ? animator.pose : [];
        foreach (var sample in pose)
        {
            int k = (int)BodyClips.Classify(sample.Clip);
            weights[k] += sample.Weight;
            if (sample.Weight <= strongest[k]) continue;
            strongest[k] = sample.Weight;
            times[k] = sample.NormalizedTime;
            states[k] = sample.State;
        }

        if (pose.Length == 0) weights[(int)BodyClip.Idle] = 1f;
    }
}
