using System.Numerics;

namespace Wildmane.Engine.Terrains;

/// <summary>The terrains of a scene (the world has four quarters meeting at the origin), queried by world point.</summary>
public sealed class TerrainSet
{
    private readonly List<Terrain> terrains = [];

    public IReadOnlyList<Terrain> Terrains => terrains;

    public void Add(Terrain terrain) => terrains.Add(terrain);

    /// <summary>
    /// The terrain under the point, or null outside every terrain. A point on an edge two terrains share
    /// belongs to the one it is not the far edge of; the map's outer far edges still belong to their terrain.
    /// </summary>
    public Terrain? At(Vector3 world)
    {
        Terrain? onFarEdge = null;
        foreach (var t in terrains)
        {
            if (t.Owns(world)) return t;
            if (onFarEdge is null && t.Contains(world)) onFarEdge = t;
        }

        return onFarEdge;
    }

    /// <summary>The ground height under the point; 0 outside every terrain.</summary>
    public float SampleHeight(Vector3 world) => At(world)?.SampleHeight(world) ?? 0f;

    /// <summary>The ground's surface normal under the point; straight up outside every terrain.</summary>
    public Vector3 SampleNormal(Vector3 world) => At(world)?.SampleNormal(world) ?? Vector3.UnitY;

    /// <summary>The splat layer under the point; 0 outside every terrain.</summary>
    public int SampleLayer(Vector3 world) => At(world)?.SampleLayer(world) ?? 0;
}
