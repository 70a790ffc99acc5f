using System.Diagnostics.CodeAnalysis;

namespace Wildmane.Engine.Scenes;

/// <summary>A missing or destroyed object tests as absent; callers skip absent targets.</summary>
public static class ObjectPresence
{
    public static bool Present([NotNullWhen(true)] this GameObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool Present([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;
}
