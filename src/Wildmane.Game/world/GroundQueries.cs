using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game;

// Where the ground is below a point.
public sealed partial class SimManager
{
    /// <summary>The ground point straight below, within a distance; null when there is no ground there.</summary>
    internal Vector3? GroundBelow(Vector3 from, float maxDistance)
    {
        var terrains = scene.Services.Find<TerrainSet>();
        var terrain = terrains?.At(from);
        if (terrain is null) return null;
        float height = terrain.SampleHeight(from);
        return from.Y - height <= maxDistance && from.Y >= height ? new Vector3(from.X, height, from.Z) : null;
    }
}
