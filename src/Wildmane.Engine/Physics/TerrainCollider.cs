using Wildmane.Engine.Terrains;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Makes the height field of the <see cref="Terrain"/> on the same object solid. The world answers rays and
/// keeps bodies on it with grid lookups of its own; it takes no part in trigger overlaps and is never a trigger.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>The static solver body that loose bodies' ground contacts are made against.</summary>
    internal JitterBody? body;

    /// <summary>The first of the contact ids reserved for the field's triangles, two per grid cell.</summary>
    internal ulong firstTriangleId;

    internal ulong triangleIdCount;

    /// <summary>The data whose highest sample <see cref="highest"/> holds, so a swapped field is measured again.</summary>
    internal TerrainData? measured;

    internal float highest;

    private Terrain? found;

    /// <summary>The height field on the same object, looked up once and again only after it was destroyed.</summary>
    internal Terrain? terrain => found is { IsDestroyed: false } ? found : found = GetComponent<Terrain>();
}
