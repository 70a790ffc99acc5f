using System.Numerics;

namespace Wildmane.Engine.Terrains;

/// <summary>The terrains of a scene (the world has four quarters meeting at the origin), queried by world point.</summary>
public sealed class TerrainSet
{
    private readonly List<Terrain> terrains = [];

    public IReadOnlyList<Terrain> Terrains => terrains;

    public void Add(Terrain terrain) => terrains.Add(terrain);

    /// <summary>The terrain under the point, or null outside every terrain.</summary>
    public Terrain? At(Vector3 world)
    {
        foreach (var t in terrains)
        {
            if (t.Contains(world)) return t;
        }

        return null;
    }

    /// <summary>The ground height under the point; 0 outside every terrain.</summary>
    public float SampleHeight(Vector3 world) => At(world)?.SampleHeight(world) ?? 0f;
}
