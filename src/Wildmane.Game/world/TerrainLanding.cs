using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>
/// Where something falling through the air meets the terrain on its way from one step's place to the next: no
/// trigger feels the terrain, so falling hazards cast for it along their path.
/// </summary>
public static class TerrainLanding
{
    private static readonly int TerrainMask = Layers.Mask(Layers.Terrain);

    public static bool Reached(Scene scene, Vector3 from, Vector3 to, out Vector3 point)
    {
        var path = to - from;
        float length = path.Length();
        point = to;
        if (length < 1e-6f || !PhysicsWorld.Of(scene).Raycast(from, path / length, out var hit, length, TerrainMask)) return false;
        point = hit.point;
        return true;
    }
}
