namespace Wildmane.Engine.Animation;

/// <summary>
/// The parameter values of one animator. A name the controller does not declare, or declares with another
/// type, is ignored on write and reads as zero, so shared game code can drive bodies that lack a parameter.
/// Values are held as doubles so that ints keep every value exactly.
/// </summary>
internal sealed class AnimatorParameters
{
    private AnimatorGraph? graph;
    private double[] values = [];

    public double this[int slot]
    {
        get => values[slot];
        set => values[slot] = value;
    }

    public void Bind(AnimatorGraph? bound)
    {
        graph = bound;
        values = new double[bound?.Parameters.Length ?? 0];
        Reset();
    }

    public void Reset()
    {
        for (int i = 0; i < values.Length; i++) values[i] = graph!.Parameters[i].DefaultValue;
    }

    public void Set(string name, AnimatorParameterType type, double value)
    {
        int slot = Find(name, type);
        if (slot >= 0) values[slot] = value;
    }

    public double Get(string name, AnimatorParameterType type)
    {
        int slot = Find(name, type);
        return slot >= 0 ? values[slot] : 0;
    }

    /// <summary>Moves a float toward the target, closing 1 - e^(-deltaTime / dampTime) of the gap.</summary>
    public void SetDamped(string name, float target, float dampTime, float deltaTime)
    {
        int slot = Find(name, AnimatorParameterType.Float);
        if (slot < 0) return;
        if (dampTime <= 0f)
        {
            values[slot] = target;
            return;
        }

        if (deltaTime <= 0f) return;
        float current = (float)values[slot];
        values[slot] = current + ((target - current) * (1f - MathF.Exp(-deltaTime / dampTime)));
    }

    private int Find(string name, AnimatorParameterType type) => graph?.FindParameter(name, type) ?? -1;
}
