using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Terrains;

/// <summary>A height-field terrain placed in the scene; its object's position is the field's (0, 0) corner.</summary>
public sealed class Terrain : Component
{
    public TerrainData data { get; set; } = null!;

    /// <summary>The splat layer materials' parameter names and values are kept by the renderer; this is the index into them.</summary>
    public int materialIndex { get; set; }

    /// <summary>The terrain's shared material: the game sets its parameters (snow, rain) and the program draws with them.</summary>
    public Material? material { get; set; }

    public Vector3 Origin => transform.Position;

    public bool Contains(Vector3 world)
    {
        var o = Origin;
        return world.X >= o.X && world.Z >= o.Z && world.X <= o.X + data.Size && world.Z <= o.Z + data.Size;
    }

    /// <summary>
    /// Inside the square with its far edges left out, so that a point on the edge two terrains share
    /// belongs to exactly one of them (the one on the far side).
    /// </summary>
    public bool Owns(Vector3 world)
    {
        var o = Origin;
        return world.X >= o.X && world.Z >= o.Z && world.X < o.X + data.Size && world.Z < o.Z + data.Size;
    }

    /// <summary>The ground height under a world point.</summary>
    public float SampleHeight(Vector3 world) => Origin.Y + data.HeightAtLocal(world.X - Origin.X, world.Z - Origin.Z);

    public Vector3 SampleNormal(Vector3 world) => data.NormalAtLocal(world.X - Origin.X, world.Z - Origin.Z);

    public int SampleLayer(Vector3 world) => data.LayerAtLocal(world.X - Origin.X, world.Z - Origin.Z);
}
