using System.Numerics;
using Jitter2.Dynamics;
using Wildmane.Engine.Terrains;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The scene's solid terrains and the grid lookups over them: the ground under a point, ray and sphere casts.
/// Where terrains meet, a point on the shared edge belongs to the first one listed.
/// </summary>
internal sealed class HeightFields(JitterWorld solver)
{
    /// <summary>Sphere casts march at most this far per probe, so they do not step over a cell's bump.</summary>
    private const float LongestMarch = 0.5f;
    private const int Bisections = 14;
    private const float FarthestSphereCast = 10000f;

    private readonly List<TerrainCollider> fields = [];

    public IReadOnlyList<TerrainCollider> Fields => fields;

    public void Add(TerrainCollider field)
    {
        var body = solver.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Friction = BodySet.Friction;
        field.body = body;
        fields.Add(field);
    }

    public void Remove(TerrainCollider field)
    {
        if (!fields.Remove(field)) return;
        if (field.body is not null) solver.Remove(field.body);
        field.body = null;
    }

    /// <summary>The field's data, measured again (highest sample, contact ids) when it was swapped; none without one.</summary>
    public static TerrainData? Data(TerrainCollider field, out Terrain? terrain)
    {
        terrain = field.terrain;
        var data = terrain?.data;
        if (data is null) return null;
        if (!ReferenceEquals(data, field.measured))
        {
            field.measured = data;
            field.highest = data.Heights.Max();
            int count = (data.Resolution - 1) * (data.Resolution - 1) * 2;
            (field.firstTriangleId, _) = JitterWorld.RequestId(count);
            field.triangleIdCount = (ulong)count;
        }

        return data;
    }

    /// <summary>The field that reserved a contact id for one of its triangles.</summary>
    public TerrainCollider? FieldOfTriangle(ulong id)
    {
        foreach (var field in fields)
        {
            if (id >= field.firstTriangleId && id - field.firstTriangleId < field.triangleIdCount) return field;
        }

        return null;
    }

    /// <summary>The ground under a world point, on fields whose layer is in the mask.</summary>
    public bool Sample(float x, float z, int layerMask, out float height, out Vector3 normal, out TerrainCollider? hit)
    {
        foreach (var field in fields)
        {
            if (!InMask(field, layerMask) || Data(field, out var terrain) is not { } data) continue;
            var o = terrain!.Origin;
            float lx = x - o.X;
            float lz = z - o.Z;
            if (lx < 0f || lz < 0f || lx > data.Size || lz > data.Size) continue;
            HeightFieldGeometry.Surface(data, lx, lz, out height, out normal, out _);
            height += o.Y;
            hit = field;
            return true;
        }

        height = 0f;
        normal = Vector3.UnitY;
        hit = null;
        return false;
    }

    /// <summary>The nearest crossing of the ground by a ray with a unit direction.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 normal, out TerrainCollider? hit)
    {
        distance = maxDistance;
        normal = Vector3.UnitY;
        hit = null;
        foreach (var field in fields)
        {
            if (!InMask(field, layerMask) || Data(field, out var terrain) is not { } data) continue;
            var o = terrain!.Origin;
            if (!HeightFieldGeometry.Raycast(data, field.highest, origin - o, direction, distance, out float d, out var n)) continue;
            if (hit is not null && d >= distance) continue;
            distance = d;
            normal = n;
            hit = field;
        }

        return hit is not null;
    }

    /// <summary>
    /// The first contact of a sphere moving along a unit direction with the ground. It marches the centre and
    /// refines the first probe that touches, so a ridge narrower than a probe step may be missed; a sphere that
    /// starts on the ground does not see it.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 normal, out Vector3 point, out TerrainCollider? hit)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        point = origin;
        hit = null;
        if (fields.Count == 0 || Clearance(origin, radius, layerMask, out _, out _, out _) <= 0f) return false;

        float limit = MathF.Min(maxDistance, FarthestSphereCast);
        float step = MathF.Max(0.05f, MathF.Min(radius, LongestMarch));
        float highest = float.NegativeInfinity;
        foreach (var field in fields) highest = MathF.Max(highest, field.highest + (field.terrain?.Origin.Y ?? 0f));

        float clear = 0f;
        while (clear < limit)
        {
            float next = MathF.Min(clear + step, limit);
            var centre = origin + direction * next;
            if (direction.Y >= 0f && centre.Y - radius > highest) return false;
            if (Clearance(centre, radius, layerMask, out _, out _, out _) <= 0f)
            {
                float blocked = next;
                for (int i = 0; i < Bisections; i++)
                {
                    float mid = 0.5f * (clear + blocked);
                    if (Clearance(origin + direction * mid, radius, layerMask, out _, out _, out _) <= 0f) blocked = mid;
                    else clear = mid;
                }

                distance = blocked;
                var touching = origin + direction * blocked;
                Clearance(touching, radius, layerMask, out normal, out _, out hit);
                point = touching - normal * radius;
                return true;
            }

            clear = next;
        }

        return false;
    }

    /// <summary>How far a sphere is from touching the ground under its centre, along the ground's normal.</summary>
    private float Clearance(Vector3 centre, float radius, int layerMask, out Vector3 normal, out float height, out TerrainCollider? hit)
    {
        if (!Sample(centre.X, centre.Z, layerMask, out height, out normal, out hit)) return float.PositiveInfinity;
        return (centre.Y - height) * normal.Y - radius;
    }

    private static bool InMask(TerrainCollider field, int layerMask) => (layerMask & (1 << field.gameObject.layer)) != 0;
}
