using System.Reflection;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Animation;

/// <summary>
/// Delivers animation events to the behaviours on the animator's object that have an operation of the
/// event's name. Each event is bound once (again only after the object's components change), so firing
/// costs no reflection.
/// </summary>
internal sealed class AnimationEventDispatcher(Component owner)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Dictionary<AnimationEvent, Receiver[]> bindings = new(ReferenceEqualityComparer.Instance);
    private int boundComponentCount = -1;

    /// <summary>
    /// Binds every event of the graph's states ahead of play, so an event first met mid-play (a death, a first
    /// step after a long rest) makes no garbage.
    /// </summary>
    public void BindAll(AnimatorGraph graph)
    {
        foreach (var state in graph.States)
        {
            foreach (var e in state.Events) ReceiversOf(e);
        }
    }

    public void Fire(AnimationEvent e)
    {
        foreach (var receiver in ReceiversOf(e))
        {
            if (!receiver.Target.IsDestroyed) receiver.Call();
        }
    }

    private Receiver[] ReceiversOf(AnimationEvent e)
    {
        var components = owner.gameObject.Components;
        if (components.Count != boundComponentCount)
        {
            bindings.Clear();
            boundComponentCount = components.Count;
        }

        if (!bindings.TryGetValue(e, out var receivers))
        {
            receivers = Bind(e, components);
            bindings[e] = receivers;
        }

        return receivers;
    }

    private Receiver[] Bind(AnimationEvent e, IReadOnlyList<Component> components)
    {
        var found = new List<Receiver>();
        foreach (var component in components)
        {
            if (component is Behaviour b && BindCall(b, e) is { } call) found.Add(new Receiver(b, call));
        }

        if (found.Count == 0) owner.scene.Log.Write($"Animation event {e.Operation} on {owner.gameObject.name} has no receiver.");
        return [.. found];
    }

    /// <summary>The operation taking the event's argument, else a parameterless one of that name.</summary>
    private static Action? BindCall(Behaviour target, AnimationEvent e)
    {
        var type = target.GetType();
        if (e.Argument is { } argument && type.GetMethod(e.Operation, Flags, [argument.GetType()]) is { } withArgument
            && withArgument.ReturnType == typeof(void))
        {
            return argument switch
            {
                string s => WithArgument(withArgument, target, s),
                int i => WithArgument(withArgument, target, i),
                _ => WithArgument(withArgument, target, (float)argument),
            };
        }

        var plain = type.GetMethod(e.Operation, Flags, Type.EmptyTypes);
        return plain is not null && plain.ReturnType == typeof(void) ? plain.CreateDelegate<Action>(target) : null;
    }

    private static Action WithArgument<T>(MethodInfo method, Behaviour target, T argument)
    {
        var call = method.CreateDelegate<Action<T>>(target);
        return () => call(argument);
    }

    private readonly record struct Receiver(Behaviour Target, Action Call);
}
