namespace Wildmane.Engine.Animation;

/// <summary>A parameter a controller declares, with the value it starts with (bools and ints held as numbers).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public static AnimatorParameter Float(string name, float value = 0f) => new(name, AnimatorParameterType.Float, value);

    public static AnimatorParameter Int(string name, int value = 0) => new(name, AnimatorParameterType.Int, value);

    public static AnimatorParameter Bool(string name, bool value = false) => new(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);
}
