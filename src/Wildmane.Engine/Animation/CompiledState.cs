/*
 * Resolves a state's parameter names to slots and checks its clips and events once, on
 * construction, so playback only reads arrays. Locate turns the blend parameter's current value
 * into a BlendPoint, which Length and RootSpeed then use to mix the two neighbouring children. A
 * point holds indexes into this state's children, so it must not be passed to another state.
 */
namespace Wildmane.Engine.Animation;

/// <summary>
/// A state ready to play: a single clip is held as a blend of one child, so every state samples the same way.
/// </summary>
internal sealed class CompiledState
{
    private readonly BlendChild[] children;
    /// <summary>
    /// Slot in the animator's values, or -1 when the state has no blend.
    /// </summary>
    private readonly int blendParameter;
    private readonly int speedParameter;

    public CompiledState(AnimatorState data, AnimatorGraph graph)
    {
        Data = data;
        // The sort is stable, so events at the same time keep their declared order.
        Events = [.. data.Events.OrderBy(e => e.Time)];
        speedParameter = data.SpeedParameter is null ? -1 : graph.RequireParameter(data.SpeedParameter, AnimatorParameterType.Float);
        if (data.Blend is { } blend)
        {
            blendParameter = graph.RequireParameter(blend.Parameter, AnimatorParameterType.Float);
            // Locate scans upward and relies on ascending thresholds.
            children = [.. blend.Children.OrderBy(c => c.Threshold)];
            if (children.Length == 0) throw graph.Fault($"state {data.Name} blends no clips");
        }
        else
        {
            blendParameter = -1;
            children = [new BlendChild(0f, data.Clip, data.Length, data.RootSpeed)];
        }

        foreach (var child in children)
        {
            // The negated test also refuses NaN, which a plain "<= 0" would let through.
            if (!(child.Length > 0f)) throw graph.Fault($"clip {child.Clip} of state {data.Name} has no length");
        }

        foreach (var e in Events)
        {
            if (e.Argument is not (null or string or int or float))
                throw graph.Fault($"event {e.Operation} of state {data.Name} has an argument that is not a string, int or float");
        }
    }

    public AnimatorState Data { get; }
    public AnimationEvent[] Events { get; }
    public CompiledTransition[] Transitions { get; set; } = [];

    public string ClipAt(int child) => children[child].Clip;

    /// <summary>Playback rate before the animator's own speed.</summary>
    public float Rate(AnimatorParameters values) =>
        speedParameter < 0 ? Data.Speed : Data.Speed * (float)values[speedParameter];

    public BlendPoint Locate(AnimatorParameters values)
    {
        int last = children.Length - 1;
        if (blendParameter < 0 || last == 0) return new BlendPoint(0, 0, 0f);
        float v = (float)values[blendParameter];
        if (v <= children[0].Threshold) return new BlendPoint(0, 0, 0f);
        for (int i = 0; i < last; i++)
        {
            float lower = children[i].Threshold;
            float upper = children[i + 1].Threshold;
            // Earlier tests leave v at or above lower, so v < upper also rules out a zero divisor
            // when thresholds repeat. With thresholds 0, 2 and 6, a value of 3 gives children 1
            // and 2 at fraction 0.25.
            if (v < upper) return new BlendPoint(i, i + 1, (v - lower) / (upper - lower));
        }

        // Reached at or past the last threshold, and for NaN, which fails every comparison above.
        return new BlendPoint(last, last, 0f);
    }

    /// <summary>
    /// Loops of 1 s and 0.6 s at fraction 0.25 give 0.9 s.
    /// </summary>
    public float Length(BlendPoint at) => Mix(children[at.Lower].Length, children[at.Upper].Length, at.Fraction);

    public float RootSpeed(BlendPoint at) => Mix(children[at.Lower].RootSpeed, children[at.Upper].RootSpeed, at.Fraction);

    private static float Mix(float a, float b, float t) => a + ((b - a) * t);
}
