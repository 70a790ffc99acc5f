using System.Collections.Concurrent;
using System.Reflection;

namespace Wildmane.Engine.Scenes;

/// <summary>
/// Whether a behaviour type overrides one of the callbacks that <see cref="Behaviour"/> declares, looked up once
/// per type and callback, so the engine can skip work for components that do not listen.
/// </summary>
internal static class Overrides
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // A cache of facts about types, which never change while the program runs.
    private static readonly ConcurrentDictionary<(Type, string), bool> Known = new();

    public static bool Has(Type type, string callback) =>
        Known.GetOrAdd((type, callback), static key => Find(key.Item1, key.Item2));

    private static bool Find(Type type, string callback)
    {
        var declared = typeof(Behaviour).GetMethod(callback, Instance)
            ?? throw new ArgumentException($"Behaviour has no callback named {callback}.", nameof(callback));
        var parameters = Array.ConvertAll(declared.GetParameters(), static p => p.ParameterType);
        var method = type.GetMethod(callback, Instance, parameters);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
