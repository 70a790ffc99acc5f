using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Open ground for quest objects: a random point of the map square whose ray down meets ground, not water or a rock.
public sealed partial class SimManager
{
    private const float MissionSpotRange = 700f;
    private const float MissionSpotRayHeight = 120f;
    private const float MissionSpotRayLength = 200f;

    /// <summary>
    /// The search gives up after this many points, so a map without open ground costs a bounded moment, never a
    /// frozen frame; open ground covers most of the square, so a search almost never needs more than a few.
    /// </summary>
    public const int MissionSpotTries = 64;

    /// <summary>A new empty object on open ground, or null when none was found (the caller tries again later).</summary>
    public Transform? GetFreeMissionSpot()
    {
        var physics = PhysicsWorld.Of(scene);
        for (int t = 0; t < MissionSpotTries; t++)
        {
            float x = Random.Range(-MissionSpotRange, MissionSpotRange);
            float z = Random.Range(-MissionSpotRange, MissionSpotRange);
            if (!physics.Raycast(new Vector3(x, MissionSpotRayHeight, z), -Vector3.UnitY, out var hit, MissionSpotRayLength, newMask)) continue;
            if (!hit.collider.gameObject.CompareTag(WildTags.Ground)) continue;
            var spot = new GameObject(scene, "Mission Spot");
            spot.transform.Position = new Vector3(x, hit.point.Y, z);
            return spot.transform;
        }

        Log.Write($"No open ground found for a quest object in {MissionSpotTries} tries.");
        return null;
    }
}
