namespace Wildmane.Engine.Animation;

/// <summary>
/// A controller resolved for playback: names turned into slots once, and authoring mistakes (a transition to
/// a missing state, a condition on an undeclared parameter, a clip without length) refused at once.
/// </summary>
internal sealed class AnimatorGraph
{
    // One graph per controller, shared by every body that plays it: a crowd of one kind reads the same states.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimatorController, AnimatorGraph> compiled = [];

    private readonly string controllerName;
    private readonly Dictionary<string, int> parameterSlots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateSlots = new(StringComparer.Ordinal);

    public AnimatorGraph(AnimatorController controller)
    {
        controllerName = controller.Name;
        Parameters = [.. controller.Parameters];
        for (int i = 0; i < Parameters.Length; i++)
        {
            if (!parameterSlots.TryAdd(Parameters[i].Name, i)) throw Fault($"parameter {Parameters[i].Name} is declared twice");
        }

        if (controller.States.Count == 0) throw Fault("there are no states");
        States = new CompiledState[controller.States.Count];
        for (int i = 0; i < States.Length; i++)
        {
            var state = controller.States[i];
            if (!stateSlots.TryAdd(state.Name, i)) throw Fault($"state {state.Name} is declared twice");
            States[i] = new CompiledState(state, this);
        }

        foreach (var state in States) state.Transitions = Compile(state.Data.Transitions);
        AnyState = Compile(controller.AnyStateTransitions);
        DefaultState = controller.DefaultState is null ? 0 : RequireState(controller.DefaultState);
    }

    /// <summary>The controller's graph, resolved on its first use; a controller is plain data that never changes.</summary>
    public static AnimatorGraph Of(AnimatorController controller) => compiled.GetValue(controller, static c => new AnimatorGraph(c));

    public AnimatorParameter[] Parameters { get; }
    public CompiledState[] States { get; }
    public CompiledTransition[] AnyState { get; }
    public int DefaultState { get; }

    /// <summary>The slot of a parameter of that name and type, or -1: game code may name parameters a body lacks.</summary>
    public int FindParameter(string name, AnimatorParameterType type) =>
        parameterSlots.TryGetValue(name, out int slot) && Parameters[slot].Type == type ? slot : -1;

    public int FindState(string name) => stateSlots.TryGetValue(name, out int slot) ? slot : -1;

    public int RequireParameter(string name, AnimatorParameterType type) =>
        FindParameter(name, type) is int slot and >= 0 ? slot : throw Fault($"there is no {type} parameter {name}");

    public ArgumentException Fault(string what) => new($"Animator controller {controllerName}: {what}.");

    private int RequireState(string name) => FindState(name) is int slot and >= 0 ? slot : throw Fault($"there is no state {name}");

    private CompiledTransition[] Compile(IReadOnlyList<AnimatorTransition> transitions)
    {
        var result = new CompiledTransition[transitions.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var t = transitions[i];
            var conditions = new CompiledCondition[t.Conditions.Count];
            for (int c = 0; c < conditions.Length; c++)
            {
                var condition = t.Conditions[c];
                if (!parameterSlots.TryGetValue(condition.Parameter, out int slot))
                    throw Fault($"a transition to {t.Destination} tests the undeclared parameter {condition.Parameter}");
                bool isTrigger = Parameters[slot].Type == AnimatorParameterType.Trigger;
                conditions[c] = new CompiledCondition(slot, condition.Mode, condition.Threshold, isTrigger);
            }

            result[i] = new CompiledTransition(RequireState(t.Destination), conditions, t);
        }

        return result;
    }
}
