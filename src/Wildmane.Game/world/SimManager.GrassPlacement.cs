using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game;

// Placing a prop: a ray straight down somewhere ahead of the played animal (or, the first time, anywhere around
// it), retried until it meets flat, allowed ground (near the animal's height, once it is placed again).
public sealed partial class SimManager
{
    /// <summary>How far the played animal's far travelling volume reaches; props are placed again at its rim.</summary>
    public float faunaMoveRadius = 40f;

    /// <summary>
    /// The props' own rolls (places, turns, fruit and hives), apart from the scene's, so that placing and
    /// recycling props leaves the rolls of the wild life as the world's seed makes them.
    /// </summary>
    public GameRandom propRandom { get; } = new(PropSeed);

    private const int PropSeed = 6105;

    private const float PlacementRimShare = 0.98f;
    private const float PlacementSpreadDegrees = 120f;
    private const float PlacementRayLength = 300f;
    private const float MaxGroundTilt = 0.3f;
    private const float MaxHeightFromPlayer = 10f;
    private const float PlacementRetrySeconds = 0.5f;
    private const float InitialRetrySeconds = 0.2f;

    /// <summary>In a den the first placement keeps the props out toward the rim, clear of the den itself.</summary>
    private const float DenInnerShare = 1f / 1.2f;

    private GrassPlacer? placer;

    /// <summary>Placed again ahead of the animal: tried at once, then every 0.5 s until it stands on new ground; it stays where it is meanwhile.</summary>
    public void RepositionGrass(GrassMover prop) => Placer.Place(prop, initial: false, PlacementRetrySeconds);

    /// <summary>The first placement of a travelling prop, anywhere around the animal: tried at once, then every 0.2 s.</summary>
    public void InitialRepositionGrass(GrassMover prop) => Placer.Place(prop, initial: true, InitialRetrySeconds);

    private GrassPlacer Placer => placer ??= gameObject.AddComponent<GrassPlacer>();

    internal bool TryPlaceAhead(GrassMover prop)
    {
        var player = curPlayer.transform;
        return TryPlaceOnGround(prop, player.Position, AheadOffset(player, faunaMoveRadius * PlacementRimShare), MaxHeightFromPlayer);
    }

    internal bool TryPlaceAround(GrassMover prop) =>
        TryPlaceOnGround(prop, curPlayer.transform.Position, AroundOffset(faunaMoveRadius * PlacementRimShare), float.PositiveInfinity);

    /// <summary>The ground layer under a point; 0 off the terrains.</summary>
    public int GetTerrainTextureIndex(Vector3 position) => scene.Services.Find<TerrainSet>()?.SampleLayer(position) ?? 0;

    /// <summary>Ahead of the animal, within 120 degrees of its facing; with the HUD shown on the rim, out of sight, otherwise anywhere inside it.</summary>
    private Vector2 AheadOffset(Transform player, float distance)
    {
        float angle = (player.EulerAngles.Y + propRandom.Range(-PlacementSpreadDegrees, PlacementSpreadDegrees)) * Angles.Deg2Rad;
        bool onRim = allGUIObjects is null || allGUIObjects.activeSelf;
        float rx = onRim ? distance : propRandom.Range(0f, distance);
        float rz = onRim ? distance : propRandom.Range(0f, distance);
        return new Vector2(MathF.Sin(angle) * rx, MathF.Cos(angle) * rz);
    }

    private Vector2 AroundOffset(float distance)
    {
        float angle = propRandom.Range(0f, 360f) * Angles.Deg2Rad;
        float inner = isInDen ? distance * DenInnerShare : 0f;
        return new Vector2(MathF.Sin(angle) * propRandom.Range(inner, distance), MathF.Cos(angle) * propRandom.Range(inner, distance));
    }

    /// <summary>One ray down at the offset from the animal; the prop moves only onto flat, allowed ground within the height reach.</summary>
    private bool TryPlaceOnGround(GrassMover prop, Vector3 from, Vector2 offset, float heightReach)
    {
        float baseHeight = prop.adjustForPlayer ? from.Y : 0f;
        var origin = new Vector3(from.X + offset.X, baseHeight + prop.rayHeight, from.Z + offset.Y);
        if (!PhysicsWorld.Of(scene).Raycast(origin, -Vector3.UnitY, out var hit, PlacementRayLength, newMask)) return false;
        if (!IsPlacementGround(prop, hit) || MathF.Abs(from.Y - hit.point.Y) >= heightReach) return false;
        float lift = propRandom.Range(-prop.heightVariance, prop.heightVariance);
        prop.myTransform.SetPositionAndRotation(new Vector3(origin.X, hit.point.Y + lift, origin.Z), Angles.Yaw(propRandom.Range(0f, 360f)));
        return true;
    }

    private bool IsPlacementGround(GrassMover prop, RaycastHit hit) =>
        hit.collider.gameObject.CompareTag(WildTags.Ground)
        && prop.AcceptsGround(curZoneIndex, GetTerrainTextureIndex(hit.point))
        && MathF.Abs(hit.normal.X) < MaxGroundTilt && MathF.Abs(hit.normal.Z) < MaxGroundTilt;
}
