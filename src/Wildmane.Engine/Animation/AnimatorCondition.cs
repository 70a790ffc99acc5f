namespace Wildmane.Engine.Animation;

/// <summary>One test of a parameter that a transition needs; every condition of a transition must hold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static AnimatorCondition Triggered(string trigger) => new(trigger, AnimatorConditionMode.If);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.Equal, value);

    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.NotEqual, value);
}
