using System.Numerics;
using Wildmane.Engine.Rendering;
using EngineColor = Wildmane.Engine.Graphics.Color;
using Mesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// The sun's shadows of the moving things (animals): a soft dark patch on the ground under each, cast away from
/// the sun and longer the lower it stands. A shadow map would cost a second pass over every mesh, more than the
/// software renderer can spare at full frame rate; one patch per thing is a single instanced draw.
/// </summary>
internal sealed class ShadowLayer
{
    /// <summary>Beyond this the patches are too small to tell apart from the ground.</summary>
    private const float ShadowDistance = 90f;

    /// <summary>How far the patch is lifted over the feet, so it does not flicker in the ground.</summary>
    private const float Lift = 0.06f;

    /// <summary>The sun is taken to stand at least this high (sine of its height), so dawn shadows stay short enough.</summary>
    private const float LowestSun = 0.35f;

    private static readonly Mesh Patch = Primitives.Cylinder(0.5f, 0.01f, 20, "Shadow patch");
    private static readonly EngineColor Shade = new(0f, 0f, 0f, 0.38f);

    private readonly Dictionary<CullGroup, BoundingBox> things = new(ReferenceEqualityComparer.Instance);

    /// <summary>Adds a patch under every moving thing near the camera; nothing while the sun casts no shadows.</summary>
    public void Collect(RenderRegistry registry, in DrawView view, InstanceBatches into)
    {
        var sun = registry.Sun;
        things.Clear();
        if (sun is not { softShadows: true, enabled: true } || sun.intensity <= 0f) return;
        foreach (var r in registry.MovingRenderers)
        {
            if (r.cullGroup is not { } group || r.mesh is null) continue;
            var bounds = r.WorldBounds;
            if (Vector3.Distance(view.Position, bounds.Center) > ShadowDistance) continue;
            things[group] = things.TryGetValue(group, out var seen)
                ? new BoundingBox(Vector3.Min(seen.Min, bounds.Min), Vector3.Max(seen.Max, bounds.Max))
                : bounds;
        }

        var toSun = Vector3.Normalize(-sun.transform.Forward);
        var away = new Vector2(-toSun.X, -toSun.Z);
        float length = away.Length();
        away = length > 1e-4f ? away / length : Vector2.UnitX;
        float slant = MathF.Sqrt(1f - MathF.Max(LowestSun, toSun.Y) * MathF.Max(LowestSun, toSun.Y)) / MathF.Max(LowestSun, toSun.Y);
        foreach (var box in things.Values)
        {
            if (!view.Frustum.Intersects(box)) continue;
            into.Add(Patch, PatchMatrix(box, away, slant), Shade, seeThrough: true);
        }
    }

    /// <summary>A patch as wide as the thing, stretched away from the sun by its height and the sun's slant.</summary>
    private static Matrix4x4 PatchMatrix(in BoundingBox box, Vector2 away, float slant)
    {
        var size = box.Size;
        float width = MathF.Max(size.X, size.Z) * 0.8f;
        float cast = size.Y * slant * 0.5f;
        var centre = new Vector3(box.Center.X + away.X * cast * 0.5f, box.Min.Y + Lift, box.Center.Z + away.Y * cast * 0.5f);
        float yaw = MathF.Atan2(away.X, away.Y);
        return Matrix4x4.CreateScale(width, 1f, width + cast) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre);
    }
}
