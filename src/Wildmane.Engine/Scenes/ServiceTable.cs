/*
 * Keeps one object per type in a dictionary that Set fills and Get and Find read.
 */
namespace Wildmane.Engine.Scenes;

/// <summary>The facilities a scene was built with, found by type.</summary>
public sealed class ServiceTable
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>
    /// The key is T as the call states or infers it, not the object's runtime type; setting the
    /// same T again replaces the earlier object.
    /// </summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
