using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>Tree queries into reused lists that never grow mid-play.</summary>
internal static class TreeQueries
{
    /// <summary>
    /// Adds the tree's proxies whose bounds meet the box. The list first gets room for every proxy of the tree, the
    /// most one query can find: grown only as far as the most found yet, it would grow the first time a crowd
    /// gathers closer than ever, deep into play (and any collider added elsewhere shifts where that happens).
    /// </summary>
    public static void QueryWithRoom(this DynamicTree tree, List<IDynamicTreeProxy> found, in JBoundingBox box)
    {
        found.EnsureCapacity(found.Count + tree.Proxies.Count);
        tree.Query(found, box);
    }
}
