namespace Wildmane.Engine.Animation;

/// <summary>A condition with its parameter resolved to a slot, so testing it costs no name lookup.</summary>
internal readonly record struct CompiledCondition(int Parameter, AnimatorConditionMode Mode, float Threshold, bool IsTrigger)
{
    public bool Holds(AnimatorParameters values)
    {
        double value = values[Parameter];
        return Mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > Threshold,
            AnimatorConditionMode.Less => value < Threshold,
            AnimatorConditionMode.Equal => value == Threshold,
            _ => value != Threshold,
        };
    }
}
