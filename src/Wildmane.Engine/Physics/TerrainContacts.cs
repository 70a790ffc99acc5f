using Jitter2.Collision;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Gives the solver the ground contacts of loose bodies before each step: every grid triangle under a solid
/// shape's bounds that the shape overlaps becomes a contact with the terrain's static body, with the
/// triangle's own normal so that bodies roll smoothly over the seams between triangles. The solver has no
/// sweep against the ground, so after the step a body whose centre fell below it is put back on top.
/// </summary>
internal sealed class TerrainContacts(JitterWorld solver, HeightFields fields)
{
    public void Register(IReadOnlyList<Rigidbody> awake)
    {
        // By index: a foreach over the read-only views would box their enumerators every step.
        var terrains = fields.Fields;
        for (int i = 0; i < awake.Count; i++)
        {
            foreach (var c in awake[i].colliders)
            {
                if (c.isTrigger || c.shape is not { } shape) continue;
                for (int f = 0; f < terrains.Count; f++) Register(terrains[f], shape);
            }
        }
    }

    /// <summary>Puts a body that sank through the ground in one step back on top of it, stopping its fall.</summary>
    public void KeepAbove(Rigidbody rb)
    {
        var body = rb.body!;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger || c.shape is not { } shape) continue;
            var box = shape.WorldBoundingBox;
            var centre = box.Center.ToNumerics();
            if (!fields.Sample(centre.X, centre.Z, PhysicsWorld.AllLayers, out float ground, out _, out _) || centre.Y >= ground) continue;
            body.Position += new JVector(0f, ground - box.Min.Y, 0f);
            var v = body.Velocity;
            if (v.Y < 0f) body.Velocity = new JVector(v.X, 0f, v.Z);
            return;
        }
    }

    private void Register(TerrainCollider field, ColliderShape shape)
    {
        if (HeightFields.Data(field, out var terrain) is not { } data) return;
        var origin = terrain!.Origin;
        var box = shape.WorldBoundingBox;
        var min = box.Min.ToNumerics() - origin;
        var max = box.Max.ToNumerics() - origin;
        if (min.Y > field.highest || max.X < 0f || max.Z < 0f || min.X > data.Size || min.Z > data.Size) return;

        int cells = data.Resolution - 1;
        float cs = data.CellSize;
        int i0 = Math.Clamp((int)(min.X / cs), 0, cells - 1);
        int i1 = Math.Clamp((int)(max.X / cs), 0, cells - 1);
        int j0 = Math.Clamp((int)(min.Z / cs), 0, cells - 1);
        int j1 = Math.Clamp((int)(max.Z / cs), 0, cells - 1);
        var body = shape.RigidBody;
        var q = body.Orientation;
        var p = body.Position;
        var up = JQuaternion.Identity;
        var zero = JVector.Zero;
        for (int j = j0; j <= j1; j++)
        {
            for (int i = i0; i <= i1; i++)
            {
                for (int k = 0; k < 2; k++)
                {
                    HeightFieldGeometry.Corners(data, i, j, k, out var a, out var b, out var c);
                    if (min.Y > MathF.Max(a.Y, MathF.Max(b.Y, c.Y))) continue;
                    var triangle = new TerrainTriangle((a + origin).ToJitter(), (b + origin).ToJitter(), (c + origin).ToJitter());
                    if (!NarrowPhase.MprEpa(triangle, shape, up, q, zero, p, out var pointA, out var pointB, out _, out _)) continue;
                    var normal = HeightFieldGeometry.FaceNormal(data, i, j, k).ToJitter();
                    CollisionManifold manifold = default;
                    manifold.BuildManifold(triangle, shape, up, q, zero, p, pointA, pointB, normal);
                    ulong id = field.firstTriangleId + (ulong)HeightFieldGeometry.TriangleIndex(cells, i, j, k);
                    solver.RegisterContact(id, shape.ShapeId, field.body!, body, normal, ref manifold);
                }
            }
        }
    }
}
