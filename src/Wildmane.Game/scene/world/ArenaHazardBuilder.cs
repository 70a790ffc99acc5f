using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The standing hazards of the arenas' floors: in the sun arena lava pools round the middle and a fire tornado
/// turning between them, in the drowned temple geyser spouts on a ring and the goo its boss lobs, in the cold peak a frozen ring about the
/// middle that chills whoever stands in it and shadow portals that open with its fight; in the dune bowl sand
/// tornadoes wait for the fight to set them loose across the floor, with its falling slabs and boulders; in the sun
/// arena a beam of light comes with the fight. The bosses' shots come from the shot pool built here too.
/// </summary>
internal static class ArenaHazardBuilder
{
    public const int SunArena = 0;
    public const int TempleArena = 1;
    public const int DuneArena = 2;
    public const int PeakArena = 3;
    public const int SandTornadoes = 2;
    public const float SandTornadoRing = 20f;
    public const int Portals = 3;
    public const float PortalRing = 18f;
    public const float PortalRadius = 2f;
    public const int Geysers = 3;
    public const float GeyserRing = 16f;
    public const float GeyserRadius = 1.5f;
    public const float GeyserHeight = 8f;
    public const float FrozenRingRadius = 14f;
    public const float LavaRadius = 4f;
    public const float LavaRing = 18f;
    public const int LavaPools = 3;
    public const float TornadoRadius = 2.5f;
    public const float TornadoHeight = 9f;
    public const float BeamRadius = 1.5f;
    public const float BeamHeight = 30f;

    /// <summary>The tornado stands between two pools on the lava ring.</summary>
    public static readonly Vector2 TornadoOffset = new(0f, -LavaRing);

    private static readonly Color LavaGlow = new(2.2f, 0.7f, 0.12f);
    private static readonly Color TornadoFlame = new(2.4f, 1.0f, 0.2f, 0.85f);
    private static readonly Color GeyserSpray = new(0.75f, 0.9f, 1f, 0.7f);
    private static readonly Color Sunlight = new(2.6f, 2.3f, 1.4f, 0.5f);
    private static readonly Color SandSwirl = new(0.85f, 0.72f, 0.48f, 0.8f);
    private static readonly Color Shadow = new(0.25f, 0.12f, 0.4f, 0.75f);
    private const float FrostHaloWidth = 1.5f;
    private static readonly Color FrostSheen = new(0.8f, 0.92f, 1f, 0.45f);

    public static void Build(Scene scene, IReadOnlyList<ArenaSite> arenas, Transform parent, AudioClipLibrary clips)
    {
        var group = new GameObject(scene, "Arena Hazards", parent);
        var sun = arenas[SunArena].Center;
        var pool = Primitives.Cylinder(LavaRadius, 0.2f, 24, "Lava Pool");
        var lava = new Material("Lava", LavaGlow);
        for (int k = 0; k < LavaPools; k++) Lava(scene, pool, lava, OnRing(sun, k, LavaPools, LavaRing), group.transform);

        var offset = Vector3.Transform(new Vector3(TornadoOffset.X, 0f, TornadoOffset.Y), sun.Rotation);
        Tornado(scene, sun.Position + offset, group.transform);
        arenas[SunArena].FightHazards.Add(LightBeam(scene, sun.Position, group.transform));
        var temple = arenas[TempleArena].Center;
        var spout = Primitives.Frustum(GeyserRadius, GeyserRadius * 0.4f, GeyserHeight, 12, "Geyser Spout");
        var spray = new Material("Geyser Spray", GeyserSpray) { transparent = true };
        for (int k = 0; k < Geysers; k++) Geyser(scene, spout, spray, OnRing(temple, k, Geysers, GeyserRing), group.transform);
        TempleGooBuilder.Build(scene, arenas[TempleArena], clips, group.transform);
        var peak = arenas[PeakArena];
        FrozenRing(scene, peak.Center.Position, group.transform);
        var disc = Primitives.Cylinder(PortalRadius, 0.2f, 24, "Shadow Portal");
        var shadow = new Material("Shadow Portal", Shadow) { transparent = true };
        for (int k = 0; k < Portals; k++) peak.FightHazards.Add(Portal(scene, disc, shadow, OnRing(peak.Center, k, Portals, PortalRing), group.transform));
        var dune = arenas[DuneArena];
        var swirl = new Material("Sand Tornado", SandSwirl) { transparent = true };
        var sandFunnel = Primitives.Frustum(TornadoRadius * 0.3f, TornadoRadius, TornadoHeight, 12, "Sand Tornado Funnel");
        for (int k = 0; k < SandTornadoes; k++) dune.FightHazards.Add(SandTornado(scene, sandFunnel, swirl, OnRing(dune.Center, k, SandTornadoes, SandTornadoRing), dune.Center.Position, group.transform));
        DuneBowlHazardBuilder.Build(scene, dune, clips, group.transform);
        Shots(scene, group.transform);
    }

    /// <summary>The k-th of n spots spaced evenly on a ring about the arena's middle, the first 60° from its mouth.</summary>
    public static Vector3 OnRing(Transform centre, int k, int n, float radius)
    {
        float a = (60f + k * 360f / n) * Angles.Deg2Rad;
        return centre.Position + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }

    private static void Geyser(Scene scene, Mesh spout, Material look, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Geyser Burst", parent) { layer = Layers.Trigger };
        obj.transform.Position = at;
        Part(obj, spout, look, new Vector3(0f, GeyserHeight * 0.5f, 0f));
        var reach = obj.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = GeyserRadius;
        reach.height = GeyserHeight;
        reach.center = new Vector3(0f, GeyserHeight * 0.5f, 0f);
        obj.AddComponent<GeyserAttackScript>();
    }

    /// <summary>A frosted disc about the middle of the cold arena: the played animal freezes while it stands in it.</summary>
    private static void FrozenRing(Scene scene, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Frozen Ring", parent) { tag = "FrozenZone", layer = Layers.Trigger };
        obj.transform.Position = at;
        Part(obj, Primitives.Cylinder(FrozenRingRadius, 0.1f, 32, "Frozen Ring"), new Material("Frozen Ring", FrostSheen) { transparent = true }, new Vector3(0f, 0.05f, 0f));
        // A faint halo over the disc that breathes, so the cold reads as alive.
        var halo = new Material("Frozen Ring Halo", FrostSheen) { transparent = true };
        Part(obj, Primitives.Cylinder(FrozenRingRadius + FrostHaloWidth, 0.05f, 32, "Frozen Ring Halo"), halo, new Vector3(0f, 0.12f, 0f));
        obj.AddComponent<MaterialPulseAlpha>().pulseMaterial = halo;
        // A sphere about the disc's middle: across an animal's height it is as wide as the disc.
        var reach = obj.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = FrozenRingRadius;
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

    /// <summary>Put away until the fight: an upright disc of shadow the animal passes through to close it.</summary>
    private static GameObject Portal(Scene scene, Mesh disc, Material look, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Shadow Portal", parent) { tag = "ShadowPortal", layer = Layers.Trigger };
        obj.transform.Position = at + new Vector3(0f, PortalRadius, 0f);
        Part(obj, disc, look, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One);
        TriggerSphere(obj, PortalRadius);
        obj.AddComponent<ShadowPortal>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Put away until the fight; it sets out across the middle of the floor.</summary>
    private static GameObject SandTornado(Scene scene, Mesh funnel, Material look, Vector3 at, Vector3 middle, Transform parent)
    {
        var obj = new GameObject(scene, "Sand Tornado", parent) { layer = Layers.Trigger };
        var across = middle - at;
        obj.transform.SetPositionAndRotation(at, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(across.X, across.Z), 0f, 0f));
        Part(obj, funnel, look, new Vector3(0f, TornadoHeight * 0.5f, 0f));
        var reach = obj.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = TornadoRadius;
        reach.height = TornadoHeight;
        reach.center = new Vector3(0f, TornadoHeight * 0.5f, 0f);
        // A moving body, so that the rim's skins (bodiless volumes) feel it come.
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        obj.AddComponent<TornadoScript>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Put away until the fight; it rises from the middle of the floor and drifts after the animal.</summary>
    private static GameObject LightBeam(Scene scene, Vector3 at, Transform parent)
    {
        var obj = new GameObject(scene, "Light Beam", parent) { layer = Layers.Trigger };
        obj.transform.Position = at;
        Part(obj, Primitives.Cylinder(BeamRadius, BeamHeight, 16, "Light Beam"), new Material("Light Beam", Sunlight) { transparent = true }, new Vector3(0f, BeamHeight * 0.5f, 0f));
        var reach = obj.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = BeamRadius;
        reach.height = BeamHeight;
        reach.center = new Vector3(0f, BeamHeight * 0.5f, 0f);
        obj.AddComponent<VerticalLightBeamAttack>();
        obj.SetActive(false);
        return obj;
    }

    private static void Shots(Scene scene, Transform parent)
    {
        var manager = new GameObject(scene, "Projectile Manager", parent).AddComponent<ProjectileManager>();
        var blast = HazardTemplates.Explosion();
        manager.arrowTemplate = HazardTemplates.EnemyProjectile(blast);
        manager.PrepareBlasts(blast, ProjectileManager.BlastsAhead);
    }
}
