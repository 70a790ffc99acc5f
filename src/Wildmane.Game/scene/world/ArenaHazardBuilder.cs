using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The standing hazards of the sun arena's floor: lava pools round the middle and a fire tornado turning
/// between them. The bosses' shots come from the shot pool built here too.
/// </summary>
internal static class ArenaHazardBuilder
{
    public const int SunArena = 0;
    public const float LavaRadius = 4f;
    public const float LavaRing = 18f;
    public const int LavaPools = 3;
    public const float TornadoRadius = 2.5f;
    public const float TornadoHeight = 9f;

    /// <summary>The tornado stands between two pools on the lava ring.</summary>
    public static readonly Vector2 TornadoOffset = new(0f, -LavaRing);

    private static readonly Color LavaGlow = new(2.2f, 0.7f, 0.12f);
    private static readonly Color TornadoFlame = new(2.4f, 1.0f, 0.2f, 0.85f);

    public static void Build(Scene scene, IReadOnlyList<ArenaSite> arenas, Transform parent)
    {
        var group = new GameObject(scene, "Arena Hazards", parent);
        var sun = arenas[SunArena].Center;
        var pool = Primitives.Cylinder(LavaRadius, 0.2f, 24, "Lava Pool");
        var lava = new Material("Lava", LavaGlow);
        for (int k = 0; k < LavaPools; k++)
        {
            float a = (60f + k * 360f / LavaPools) * Angles.Deg2Rad;
            var at = sun.Position + new Vector3(MathF.Sin(a) * LavaRing, 0f, MathF.Cos(a) * LavaRing);
            Lava(scene, pool, lava, at, group.transform);
        }

        var offset = Vector3.Transform(new Vector3(TornadoOffset.X, 0f, TornadoOffset.Y), sun.Rotation);
        Tornado(scene, sun.Position + offset, group.transform);
        Shots(scene, group.transform);
    }

    private static void Lava(Scene scene, Mesh pool, Material look, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Lava", parent) { tag = "Lava", layer = Layers.Trigger };
        obj.transform.Position = at;
        Part(obj, pool, look, new Vector3(0f, 0.05f, 0f));
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f * LavaRadius, 3f, 2f * LavaRadius);
        box.center = new Vector3(0f, 1.5f, 0f);
        obj.AddComponent<LavaScript>();
    }

    private static void Tornado(Scene scene, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Fire Tornado", parent) { layer = Layers.Trigger };
        obj.transform.Position = at;
        var body = new GameObject(scene, "Tornado Body", obj.transform);
        var flame = new Material("Fire Tornado", TornadoFlame);
        var funnel = Primitives.Frustum(TornadoRadius * 0.35f, TornadoRadius, TornadoHeight, 12, "Fire Tornado Funnel");
        Part(body, funnel, flame, new Vector3(0f, TornadoHeight * 0.5f, 0f));
        var core = Primitives.Frustum(TornadoRadius * 0.15f, TornadoRadius * 0.6f, TornadoHeight * 0.8f, 8, "Fire Tornado Core");
        Part(body, core, flame, new Vector3(0.3f, TornadoHeight * 0.45f, 0f), Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.08f), Vector3.One);
        var reach = obj.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = TornadoRadius;
        reach.height = TornadoHeight;
        reach.center = new Vector3(0f, TornadoHeight * 0.5f, 0f);
        obj.AddComponent<FireTornado>().tornadoBody = body.transform;
    }

    private static void Shots(Scene scene, Transform parent)
    {
        var manager = new GameObject(scene, "Projectile Manager", parent).AddComponent<ProjectileManager>();
        manager.arrowTemplate = HazardTemplates.EnemyProjectile();
    }
}
