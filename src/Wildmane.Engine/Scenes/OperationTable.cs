using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// Binds operation names to a behaviour's parameterless operations, once per name, so that timers and
/// routines named by text cost no reflection when they fire.
/// </summary>
internal sealed class OperationTable(Behaviour owner)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly Dictionary<string, Action> actions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<IEnumerator>> routines = new(StringComparer.Ordinal);

    public Action Get(string name)
    {
        if (actions.TryGetValue(name, out var action)) return action;
        var method = Find(name);
        action = method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(owner)
            : BindDiscardingResult(method);
        actions[name] = action;
        return action;
    }

    public Func<IEnumerator> GetRoutine(string name)
    {
        if (routines.TryGetValue(name, out var routine)) return routine;
        var method = Find(name);
        if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new InvalidOperationException($"{owner.GetType().Name}.{name} is not a step-wise routine.");
        var call = method.CreateDelegate<Func<IEnumerator>>(owner);
        routines[name] = call;
        return call;
    }

    private Action BindDiscardingResult(MethodInfo method)
    {
        // A routine armed as a timer starts as a routine, as the game's timers expect.
        if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            var start = method.CreateDelegate<Func<IEnumerator>>(owner);
            return () => owner.StartCoroutine(start());
        }

        // Bound to a typed delegate once, so each firing is a plain call rather than a reflective one.
        var discard = typeof(OperationTable).GetMethod(nameof(Discarding), BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Action)discard.MakeGenericMethod(method.ReturnType).Invoke(null, [method, owner])!;
    }

    private static Action Discarding<TResult>(MethodInfo method, Behaviour target)
    {
        var call = method.CreateDelegate<Func<TResult>>(target);
        return () => call();
    }

    private MethodInfo Find(string name)
    {
        var method = Methods.GetOrAdd((owner.GetType(), name), static key => FindInHierarchy(key.Item1, key.Item2));
        return method ?? throw new InvalidOperationException($"{owner.GetType().Name} has no operation named {name}.");
    }

    // Type by type, most derived first: a base class's private operations are invisible to a lookup on the derived type.
    private static MethodInfo? FindInHierarchy(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (method is not null) return method;
        }

        return null;
    }
}
