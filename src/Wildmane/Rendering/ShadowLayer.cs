using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Terrains;
using EngineColor = Wildmane.Engine.Graphics.Color;
using Mesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// The sun's shadows of the moving things (animals): a dark oval on the ground under each along its body, cast
/// away from the sun, the further the lower it stands. A shadow map would cost a second pass over every mesh, more than the
/// software renderer can spare at full frame rate; one patch per thing is a single instanced draw.
/// </summary>
internal sealed class ShadowLayer
{
    /// <summary>Beyond this the patches are too small to tell apart from the ground.</summary>
    private const float ShadowDistance = 90f;

    /// <summary>How far the patch is lifted off the ground, so it does not flicker in it.</summary>
    private const float Lift = 0.08f;

    /// <summary>The sun is taken to stand at least this high (sine of its height), so dawn shadows stay short enough.</summary>
    private const float LowestSun = 0.35f;

    /// <summary>Only the face seen from above: a quarter of the triangles a flat cylinder would send.</summary>
    private static readonly Mesh Patch = Primitives.Disc(0.5f, 20, "Shadow patch");
    private static readonly EngineColor Shade = new(0f, 0f, 0f, 0.42f);

    private readonly Dictionary<CullGroup, BoundingBox> things = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Adds a patch under every moving thing near the camera whose parts <paramref name="into"/> shows this frame (after
    /// its renderers are added); nothing while the sun casts no shadows.
    /// </summary>
    public void Collect(RenderRegistry registry, TerrainSet? ground, in DrawView view, InstanceBatches into)
    {
        var sun = registry.Sun;
        things.Clear();
        if (sun is not { softShadows: true, enabled: true } || sun.intensity <= 0f) return;
        // Parts the frame does not show are not posed: their boxes would cost a pose each and barely widen the patch.
        foreach (var (group, bounds) in into.ShownParts)
        {
            if (Vector3.Distance(view.Position, bounds.Center) > ShadowDistance) continue;
            things[group] = things.TryGetValue(group, out var seen)
                ? new BoundingBox(Vector3.Min(seen.Min, bounds.Min), Vector3.Max(seen.Max, bounds.Max))
                : bounds;
        }

        var toSun = Vector3.Normalize(-sun.transform.Forward);
        var away = new Vector2(-toSun.X, -toSun.Z);
        float length = away.Length();
        away = length > 1e-4f ? away / length : Vector2.UnitX;
        float height = MathF.Max(LowestSun, toSun.Y);
        float slant = MathF.Sqrt(1f - height * height) / height;
        foreach (var (group, box) in things)
        {
            if (!view.Frustum.Intersects(box)) continue;
            var floor = Floor(box, ground, away, slant, out var up);
            // Things kept out of sight under the ground (waiting props, previews) cast nothing.
            if (box.Max.Y < floor.Y) continue;
            into.Add(Patch, PatchMatrix(box, floor, up, group.Centre.Forward), Shade, seeThrough: true);
        }
    }

    /// <summary>Where the patch's centre lies: on the ground under the thing, or under its feet where there is no terrain.</summary>
    private static Vector3 Floor(in BoundingBox box, TerrainSet? ground, Vector2 away, float slant, out Vector3 up)
    {
        float cast = Cast(box, slant);
        var centre = new Vector3(box.Center.X + away.X * cast * 0.5f, box.Min.Y, box.Center.Z + away.Y * cast * 0.5f);
        up = Vector3.UnitY;
        if (ground is null) return centre;
        centre.Y = ground.SampleHeight(centre);
        up = ground.SampleNormal(centre);
        return centre;
    }

    /// <summary>How far the patch is cast away from the sun: the thing's height laid along the sun's slant.</summary>
    private static float Cast(in BoundingBox box, float slant) => box.Size.Y * slant * 0.5f;

    /// <summary>An oval patch along the thing's facing, half as wide as long, lying on the ground's slope.</summary>
    private static Matrix4x4 PatchMatrix(in BoundingBox box, Vector3 centre, Vector3 up, Vector3 facing)
    {
        // The box stands square to the world: its wider side is about the body's length whichever way it faces.
        float length = MathF.Max(box.Size.X, box.Size.Z) * 0.85f;
        float yaw = MathF.Atan2(facing.X, facing.Z);
        var tilt = Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, up), 1f + Vector3.Dot(Vector3.UnitY, up)));
        return Matrix4x4.CreateScale(length * 0.5f, 1f, length) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateFromQuaternion(tilt)
            * Matrix4x4.CreateTranslation(centre + up * Lift);
    }
}
