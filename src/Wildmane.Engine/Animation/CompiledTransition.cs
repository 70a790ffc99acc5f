namespace Wildmane.Engine.Animation;

/// <summary>A transition with its destination and parameters resolved to slots.</summary>
internal sealed class CompiledTransition(int destination, CompiledCondition[] conditions, AnimatorTransition data)
{
    public int Destination { get; } = destination;
    public float? ExitTime { get; } = data.ExitTime;
    public float Duration { get; } = data.Duration;
    public bool CanTransitionToSelf { get; } = data.CanTransitionToSelf;

    public bool ConditionsHold(AnimatorParameters values)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(values)) return false;
        }

        return true;
    }

    /// <summary>Taking the transition uses up the triggers it tested.</summary>
    public void ConsumeTriggers(AnimatorParameters values)
    {
        foreach (var condition in conditions)
        {
            if (condition.IsTrigger) values[condition.Parameter] = 0;
        }
    }
}
