using System.Collections;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Terrains;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// Placing a used prop again: a ray straight down somewhere ahead of the played animal, retried until it meets
// flat, allowed ground near the animal's height.
public sealed partial class SimManager
{
    /// <summary>How far the played animal's far travelling volume reaches; props are placed again at its rim.</summary>
    public float faunaMoveRadius = 40f;

    private const float PlacementRimShare = 0.98f;
    private const float PlacementSpreadDegrees = 120f;
    private const float PlacementRayLength = 300f;
    private const float MaxGroundTilt = 0.3f;
    private const float MaxHeightFromPlayer = 10f;
    private const float PlacementRetrySeconds = 0.5f;

    /// <summary>Tries once per resume until the prop stands on new ground; it stays where it is meanwhile.</summary>
    public IEnumerator RepositionGrass(GrassMover prop)
    {
        float distance = faunaMoveRadius * PlacementRimShare;
        var player = curPlayer.transform;
        while (!TryPlaceOnGround(prop, player, distance)) yield return new WaitForSeconds(PlacementRetrySeconds);
    }

    /// <summary>The ground layer under a point; 0 off the terrains.</summary>
    public int GetTerrainTextureIndex(Vector3 position) => scene.Services.Find<TerrainSet>()?.SampleLayer(position) ?? 0;

    private bool TryPlaceOnGround(GrassMover prop, Transform player, float distance)
    {
        float angle = (player.EulerAngles.Y + Random.Range(-PlacementSpreadDegrees, PlacementSpreadDegrees)) * Angles.Deg2Rad;
        // With the HUD shown the prop lands on the rim, out of sight; otherwise anywhere inside it.
        bool onRim = allGUIObjects is null || allGUIObjects.activeSelf;
        float rx = onRim ? distance : Random.Range(0f, distance);
        float rz = onRim ? distance : Random.Range(0f, distance);
        var from = player.Position;
        float baseHeight = prop.adjustForPlayer ? from.Y : 0f;
        var origin = new Vector3(from.X + MathF.Sin(angle) * rx, baseHeight + prop.rayHeight, from.Z + MathF.Cos(angle) * rz);
        if (!PhysicsWorld.Of(scene).Raycast(origin, -Vector3.UnitY, out var hit, PlacementRayLength, newMask)) return false;
        if (!IsPlacementGround(prop, hit, from.Y)) return false;
        float offset = Random.Range(-prop.heightVariance, prop.heightVariance);
        prop.myTransform.SetPositionAndRotation(new Vector3(origin.X, hit.point.Y + offset, origin.Z), Angles.Yaw(Random.Range(0f, 360f)));
        return true;
    }

    private bool IsPlacementGround(GrassMover prop, RaycastHit hit, float playerHeight) =>
        hit.collider.gameObject.CompareTag(WildTags.Ground)
        && prop.AcceptsGround(curZoneIndex, GetTerrainTextureIndex(hit.point))
        && MathF.Abs(hit.normal.X) < MaxGroundTilt && MathF.Abs(hit.normal.Z) < MaxGroundTilt
        && MathF.Abs(playerHeight - hit.point.Y) < MaxHeightFromPlayer;
}
