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
    public float faunaMoveRadius = FaunaMoverRadii[2];

    /// <summary>The volumes that keep the travelling props around the animal: the far one and the close one of the grass tufts.</summary>
    public FaunaMover? faunaMoveCollider, faunaMoveCloseCollider;

    /// <summary>The map's ground, asked which layer lies under a point.</summary>
    public TerrainSurface? myTerrainTester;

    /// <summary>
    /// The props' own rolls (places, turns, fruit and hives), apart from the scene's, so that placing and
    /// recycling props leaves the rolls of the wild life as the world's seed makes them.
    /// </summary>
    public GameRandom propRandom { get; } = new(PropSeed);

    private const int PropSeed = 6105;

    /// <summary>The far volume's radius by view distance level: the further the view, the wider the props spread.</summary>
    private static readonly float[] FaunaMoverRadii = [65f, 80f, 110f, 145f, 190f];

    /// <summary>The close volume's share of the far one's radius; the tufts are placed within half the far radius at first.</summary>
    private const float CloseMoverShare = 0.5f;

    private const float PlacementRimShare = 0.98f;
    private const float CloseAheadShare = 0.2f;
    private const float CloseAroundShare = 0.5f;
    private const float PlacementSpreadDegrees = 120f;
    private const float PlacementRayLength = 300f;
    private const float MaxGroundTilt = 0.3f;
    private const float MaxHeightFromPlayer = 10f;
    private const float PlacementRetrySeconds = 0.5f;
    private const float InitialRetrySeconds = 0.2f;
    private const float MinRandomSize = 1f, MaxRandomSize = 2f;

    /// <summary>In a den the first placement keeps the props out toward the rim, clear of the den itself.</summary>
    private const float DenInnerShare = 1f / 1.2f;

    private GrassPlacer? placer;

    /// <summary>Where a try left the prop: nowhere yet, on ground, or afloat.</summary>
    internal enum Placement
    {
        None,
        Ground,
        Water,
    }

    /// <summary>Placed again ahead of the animal: tried at once, then every 0.5 s until it stands on new ground; it stays where it is meanwhile.</summary>
    public void RepositionGrass(GrassMover prop) => Placer.Place(prop, initial: false, PlacementRetrySeconds);

    /// <summary>The first placement of a travelling prop, anywhere around the animal: tried at once, then every 0.2 s.</summary>
    public void InitialRepositionGrass(GrassMover prop) => Placer.Place(prop, initial: true, InitialRetrySeconds);

    /// <summary>The travelling volumes take the view distance level's reach.</summary>
    public void SetFaunaMoverRadius(int level)
    {
        faunaMoveRadius = FaunaMoverRadii[Math.Clamp(level, 0, FaunaMoverRadii.Length - 1)];
        if (faunaMoveCollider is not null) faunaMoveCollider.radius = faunaMoveRadius;
        if (faunaMoveCloseCollider is not null) faunaMoveCloseCollider.radius = faunaMoveRadius * CloseMoverShare;
    }

    private GrassPlacer Placer => placer ??= gameObject.AddComponent<GrassPlacer>();

    internal Placement TryPlaceAhead(GrassMover prop)
    {
        var player = curPlayer.transform;
        float distance = PlacementDistance(prop, CloseAheadShare);
        return TryPlace(prop, player.Position, AheadOffset(player, distance), MaxHeightFromPlayer, initial: false);
    }

    internal Placement TryPlaceAround(GrassMover prop) =>
        TryPlace(prop, curPlayer.transform.Position, AroundOffset(PlacementDistance(prop, CloseAroundShare)), float.PositiveInfinity, initial: true);

    /// <summary>The ground layer under a point; 0 off the map.</summary>
    public int GetTerrainTextureIndex(Vector3 position) => TerrainTester?.GetMainTexture(position) ?? 0;

    private TerrainSurface? TerrainTester =>
        myTerrainTester ??= scene.Services.Find<TerrainSet>() is { } terrains ? new TerrainSurface(terrains) : null;

    /// <summary>Just inside the far volume's rim; the close volume's tufts come much nearer.</summary>
    private float PlacementDistance(GrassMover prop, float closeShare)
    {
        float distance = faunaMoveRadius * PlacementRimShare;
        return prop.myMoverTag == PropTags.FaunaMoverClose ? distance * closeShare : distance;
    }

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

    /// <summary>
    /// One ray down at the offset from the animal: a ground prop moves only onto flat, allowed ground within the
    /// height reach, a water prop onto a water surface.
    /// </summary>
    private Placement TryPlace(GrassMover prop, Vector3 from, Vector2 offset, float heightReach, bool initial)
    {
        float baseHeight = prop.adjustForPlayer ? from.Y : 0f;
        var origin = new Vector3(from.X + offset.X, baseHeight + prop.rayHeight, from.Z + offset.Y);
        // Water volumes are triggers: the ray meets their top, so that no ground prop is put on a lake's bed.
        if (!PhysicsWorld.Of(scene).Raycast(origin, -Vector3.UnitY, out var hit, PlacementRayLength, newMask, hitTriggers: true)) return Placement.None;
        if (IsPlacementGround(prop, hit) && MathF.Abs(from.Y - hit.point.Y) < heightReach)
        {
            PlaceOnGround(prop, origin, hit);
            return Placement.Ground;
        }

        if (!prop.isWaterSpawner || !IsWaterTop(hit.collider.gameObject)) return Placement.None;
        if (initial) RandomSize(prop);
        prop.myTransform.SetPositionAndRotation(new Vector3(origin.X, hit.point.Y, origin.Z), Angles.Yaw(propRandom.Range(0f, 360f)));
        return Placement.Water;
    }

    private void PlaceOnGround(GrassMover prop, Vector3 origin, RaycastHit hit)
    {
        float lift = propRandom.Range(-prop.heightVariance, prop.heightVariance);
        var upright = prop.orientToGround ? AlongGround(hit.normal) : Quaternion.Identity;
        RandomSize(prop);
        prop.myTransform.SetPositionAndRotation(new Vector3(origin.X, hit.point.Y + lift, origin.Z), upright * RandomTurn(prop.fullRandomRotation));
        if (prop.setZoneMat && qualityIndex != 0) prop.SetZoneMat(curZoneIndex);
    }

    /// <summary>Facing the manager's forward laid onto the ground, with the ground's normal as up.</summary>
    private Quaternion AlongGround(Vector3 normal)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, transform.Rotation);
        forward -= normal * Vector3.Dot(forward, normal);
        if (forward.LengthSquared() < 1e-6f) return Quaternion.Identity;
        var right = Vector3.Normalize(Vector3.Cross(normal, forward));
        forward = Vector3.Cross(right, normal);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, normal.X, normal.Y, normal.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>A turn in the prop's own axes: about the vertical only, or about all three.</summary>
    private Quaternion RandomTurn(bool full) =>
        full ? Angles.FromEuler(propRandom.Range(0f, 360f), propRandom.Range(0f, 360f), propRandom.Range(0f, 360f)) : Angles.Yaw(propRandom.Range(0f, 360f));

    private void RandomSize(GrassMover prop)
    {
        if (prop.randomSize) prop.myTransform.LocalScale = new Vector3(propRandom.Range(MinRandomSize, MaxRandomSize));
    }

    /// <summary>A water volume, or the skin drawn on a lake's top.</summary>
    private static bool IsWaterTop(GameObject hit) => hit.CompareTag(WildTags.Water) || hit.CompareTag(WildTags.WaterSurface);

    private bool IsPlacementGround(GrassMover prop, RaycastHit hit) =>
        hit.collider.gameObject.CompareTag(WildTags.Ground)
        && !prop.isWaterSpawner
        && prop.AcceptsGround(curZoneIndex, GetTerrainTextureIndex(hit.point))
        && MathF.Abs(hit.normal.X) < MaxGroundTilt && MathF.Abs(hit.normal.Z) < MaxGroundTilt;
}
