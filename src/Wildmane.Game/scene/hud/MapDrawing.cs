using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.World;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The world drawn from its own tables as a north-up picture: the land inside the walls, the zones' boxes, the lakes,
/// the river and the stream. Both the map page and the minimap draw it, at their own scales.
/// </summary>
public static class MapDrawing
{
    /// <summary>The walls stand this far out from the middle along x and z.</summary>
    private const float WorldHalfSide = 995f;

    private static readonly Color Land = new(0.36f, 0.5f, 0.25f);

    /// <summary>By zone: Greenwood's dark forest, Frostreach's snow, Mirefen's marsh (the plains are the land itself).</summary>
    private static readonly Color Water = new(0.24f, 0.45f, 0.68f);
    private static readonly Color Ice = new(0.82f, 0.9f, 0.96f);

    private static readonly Color[] ZoneColors = [Land, new(0.2f, 0.38f, 0.18f), new(0.78f, 0.84f, 0.88f), new(0.34f, 0.4f, 0.24f)];

    /// <summary>Draws under <paramref name="origin"/> (a point rect where the world's middle lies) at canvas units per world unit.</summary>
    public static void Draw(Transform origin, float scale)
    {
        Box(origin, "Land", Vector2.Zero, new Vector2(2f * WorldHalfSide), Land, scale);
        foreach (var zone in ZoneTable.Zones)
        {
            if (zone.Box is not { } box) continue;
            var centre = new Vector2((box.MinX + box.MaxX) * 0.5f, (box.MinZ + box.MaxZ) * 0.5f);
            Box(origin, zone.Name, centre, new Vector2(box.MaxX - box.MinX, box.MaxZ - box.MinZ), ZoneColors[zone.Index], scale);
        }

        foreach (var course in WaterCourseTable.Courses)
        {
            var points = course.GroundPoints;
            for (int i = 0; i + 1 < points.Count; i++) Stretch(origin, $"{course.Name} {i}", points[i], points[i + 1], 2f * course.HalfWidth, scale);
        }

        foreach (var lake in LakeTable.Lakes)
        {
            var disc = Sprite(origin, lake.Name, "circle", TopLeft, Canvas(lake.Center, scale), new Vector2(2f * lake.Radius * scale), lake.Frozen ? Ice : Water);
            disc.rect.pivot = Centre;
        }
    }

    /// <summary>A world ground point (x, z) in canvas units from the origin: north is up, so z turns into -y.</summary>
    private static Vector2 Canvas(Vector2 ground, float scale) => new(ground.X * scale, -ground.Y * scale);

    private static void Box(Transform origin, string name, Vector2 centre, Vector2 size, Color color, float scale)
    {
        var panel = Panel(origin, name, TopLeft, Canvas(centre, scale), size * scale, color);
        panel.GetComponent<UiRect>()!.pivot = Centre;
    }

    /// <summary>A band of water between two ground points.</summary>
    private static void Stretch(Transform origin, string name, Vector2 from, Vector2 to, float width, float scale)
    {
        var a = Canvas(from, scale);
        var b = Canvas(to, scale);
        var d = b - a;
        // At least two canvas units wide, so that the stream still shows on the small map.
        var panel = Panel(origin, name, TopLeft, (a + b) * 0.5f, new Vector2(d.Length(), MathF.Max(2f, width * scale)), Water);
        var rect = panel.GetComponent<UiRect>()!;
        rect.pivot = Centre;
        rect.rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }
}
