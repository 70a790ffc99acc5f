using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// Binds operation names to behaviours' parameterless operations, once per behaviour type and name, as calls that
/// take the behaviour; so timers and routines named by text cost no reflection and allocate nothing when armed
/// or fired, however many behaviours share the type.
/// </summary>
internal static class OperationTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Caches of facts about types, which never change while the program runs.
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Actions = new();
    private static readonly ConcurrentDictionary<(Type, string), Func<Behaviour, IEnumerator>> Routines = new();
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    /// <summary>
    /// Binds every operation a behaviour type could arm or start by name, once per type as its first behaviour
    /// joins a scene; so an operation first named deep into play (the first obstacle a wild animal turns from)
    /// binds nothing then and the running world allocates nothing.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (Prepared.ContainsKey(type) || !Prepared.TryAdd(type, true)) return;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags))
            {
                if (!IsOperation(method)) continue;
                Get(type, method.Name);
                if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) GetRoutine(type, method.Name);
            }
        }
    }

    public static Action<Behaviour> Get(Type type, string name) =>
        Actions.GetOrAdd((type, name), static key => BindAction(Find(key.Item1, key.Item2)));

    public static Func<Behaviour, IEnumerator> GetRoutine(Type type, string name) =>
        Routines.GetOrAdd((type, name), static key =>
        {
            var method = Find(key.Item1, key.Item2);
            if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
                throw new InvalidOperationException($"{key.Item1.Name}.{key.Item2} is not a step-wise routine.");
            return BindRoutine(method);
        });

    private static Action<Behaviour> BindAction(MethodInfo method)
    {
        // A routine armed as a timer starts as a routine, as the game's timers expect.
        if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            var start = BindRoutine(method);
            return b => b.StartCoroutine(start(b));
        }

        return method.ReturnType == typeof(void)
            ? (Action<Behaviour>)Typed(nameof(Calling), method, method.DeclaringType!)
            : (Action<Behaviour>)Typed(nameof(Discarding), method, method.DeclaringType!, method.ReturnType);
    }

    private static Func<Behaviour, IEnumerator> BindRoutine(MethodInfo method) =>
        (Func<Behaviour, IEnumerator>)Typed(nameof(Starting), method, method.DeclaringType!, method.ReturnType);

    /// <summary>Makes the typed call through one of the helpers below, instantiated for the operation's types.</summary>
    private static object Typed(string helper, MethodInfo method, params Type[] types) =>
        typeof(OperationTable).GetMethod(helper, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(types).Invoke(null, [method])!;

    private static Action<Behaviour> Calling<TOwner>(MethodInfo method) where TOwner : Behaviour
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return b => call((TOwner)b);
    }

    private static Action<Behaviour> Discarding<TOwner, TResult>(MethodInfo method) where TOwner : Behaviour
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return b => call((TOwner)b);
    }

    private static Func<Behaviour, IEnumerator> Starting<TOwner, TRoutine>(MethodInfo method) where TOwner : Behaviour where TRoutine : IEnumerator
    {
        var call = method.CreateDelegate<Func<TOwner, TRoutine>>();
        return b => call((TOwner)b);
    }

    /// <summary>A parameterless method that can be called by name: not a property or event accessor, not generic, returning nothing, a routine or a plain value.</summary>
    private static bool IsOperation(MethodInfo method) =>
        method.GetParameters().Length == 0 && !method.IsSpecialName && !method.IsGenericMethodDefinition
        && !method.ReturnType.IsByRef && !method.ReturnType.IsByRefLike && !method.ReturnType.IsPointer;

    private static MethodInfo Find(Type type, string name) =>
        FindInHierarchy(type, name) ?? throw new InvalidOperationException($"{type.Name} has no operation named {name}.");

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
