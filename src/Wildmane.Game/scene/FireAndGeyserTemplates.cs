using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The world's campfires and geysers. A campfire is a stone ring round crossed logs, its flames and embers
/// unlit at first, its warmth area off until it burns; a geyser is a rock mound round a vent whose water column
/// shows while it runs, with a rock platform over the vent that it throws up to the 9 m ledge beside it. Each has
/// the reach the digging reach touches to offer its action.
/// </summary>
public static class FireAndGeyserTemplates
{
    /// <summary>How far from the fire the played animal feels its warmth.</summary>
    public const float WarmthRadius = 6f;

    private const float CampfireReach = 1.2f;
    private const float GeyserReach = 2f;
    private const int RingStones = 9;
    private const float RingRadius = 0.85f;
    private const float ColumnHeight = 9f;

    /// <summary>How fast the column's water runs up it.</summary>
    private const float ColumnScrollSpeed = 1.5f;

    // The platform is a slab whose top is its origin; the ledge beside it has its top at the lifted platform's and
    // reaches far down, so that it stands on the ground also where a geyser sits at a slope's edge.
    private static readonly Vector3 SlabSize = new(3f, 1f, 3f);
    private static readonly Vector3 LedgeSize = new(6f, 40f, 8f);
    private const float LedgeGap = 0.2f;
    private static readonly Vector3 LedgeCentre =
        new((SlabSize.X * 0.5f) + LedgeGap + (LedgeSize.X * 0.5f), GeyserInteractScript.LiftedPosition.Y - (LedgeSize.Y * 0.5f), 0f);

    // Tints above 1 keep the flames glowing under a storm's dark sky.
    private static readonly Color FlameOuter = new(2.4f, 0.55f, 0.12f);
    private static readonly Color FlameMiddle = new(2.6f, 1.2f, 0.2f);
    private static readonly Color FlameInner = new(2.8f, 2.3f, 0.8f);

    /// <summary>The flame's tongues: where each stands, how tall it is and its heat (0 red rim, 1 orange, 2 yellow core).</summary>
    private static readonly (Vector3 At, float Height, int Heat)[] Tongues =
    [
        (new(0f, 0.1f, 0f), 1.2f, 0),
        (new(0.22f, 0.1f, 0.08f), 0.8f, 0),
        (new(-0.2f, 0.1f, -0.12f), 0.9f, 0),
        (new(-0.05f, 0.1f, 0.22f), 0.7f, 0),
        (new(0.05f, 0.1f, 0.02f), 1f, 1),
        (new(0.12f, 0.1f, -0.14f), 0.65f, 1),
        (new(-0.14f, 0.1f, 0.1f), 0.6f, 1),
        (new(0f, 0.1f, 0f), 0.6f, 2),
    ];
    private static readonly Color Embers = new(2.2f, 1.1f, 0.3f, 0.9f);
    private static readonly Color Spray = new(0.85f, 0.93f, 1f, 0.8f);
    private static readonly Color Steam = new(0.92f, 0.94f, 0.96f, 0.45f);

    public static Template Campfire()
    {
        var stone = Primitives.Sphere(0.22f, 8, 6, "Campfire Stone");
        var log = Primitives.Cylinder(0.09f, 1.2f, 8, "Campfire Log");
        var flame = Primitives.Cone(0.5f, 1f, 10, "Campfire Flame");
        var grey = new Material("Campfire Stone", new Color(0.45f, 0.44f, 0.42f));
        var wood = new Material("Campfire Log", new Color(0.32f, 0.2f, 0.12f));
        var outer = new Material("Campfire Flame", FlameOuter);
        var middle = new Material("Campfire Flame Middle", FlameMiddle);
        var inner = new Material("Campfire Flame Core", FlameInner);
        return new Template("Campfire", scene =>
        {
            var fire = new GameObject(scene, "Campfire") { tag = PlayerController.CampfireTag, layer = Layers.Pickup };
            for (int i = 0; i < RingStones; i++)
            {
                float angle = i * MathF.Tau / RingStones;
                var at = new Vector3(MathF.Cos(angle) * RingRadius, 0.1f, MathF.Sin(angle) * RingRadius);
                Part(fire, stone, grey, at, Quaternion.Identity, new Vector3(1f, 0.7f, 1f));
            }

            for (int i = 0; i < 3; i++)
            {
                var lean = Quaternion.CreateFromYawPitchRoll(i * MathF.Tau / 3f, 0f, 1.2f);
                Part(fire, log, wood, new Vector3(0f, 0.2f, 0f), lean, Vector3.One);
            }

            var flames = new GameObject(scene, "Flames", fire.transform);
            foreach (var (at, height, look) in Tongues)
            {
                var tilt = Quaternion.CreateFromYawPitchRoll(0f, at.Z * 0.6f, -at.X * 0.6f);
                Part(flames, flame, look switch { 0 => outer, 1 => middle, _ => inner }, at + new Vector3(0f, height * 0.5f, 0f), tilt, new Vector3(height * 0.55f, height, height * 0.55f));
            }

            Stream(flames, Embers, size: 0.045f, speed: 0.5f, lift: 1.8f, lifetime: 1.4f, rate: 40f, radius: 0.35f).transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            flames.SetActive(false);

            Reach(fire, CampfireReach);
            var warmth = new GameObject(scene, "Warmth", fire.transform) { tag = PlayerController.CampfireTag, layer = Layers.Trigger };
            var area = TriggerSphere(warmth, WarmthRadius);
            area.enabled = false;

            var lighting = fire.AddComponent<FireInteractScript>();
            lighting.myFireParticles = flames;
            lighting.myWarmthCollider = area;
            return fire;
        });
    }

    public static Template Geyser()
    {
        var rock = Primitives.Sphere(0.7f, 8, 6, "Geyser Rock");
        var vent = Primitives.Cylinder(0.45f, 0.1f, 12, "Geyser Vent");
        var column = Primitives.Cylinder(0.4f, ColumnHeight, 12, "Geyser Column");
        var stone = new Material("Geyser Rock", new Color(0.38f, 0.36f, 0.35f));
        var dark = new Material("Geyser Vent", new Color(0.12f, 0.14f, 0.16f));
        var water = new Material("Geyser Column", new Color(0.75f, 0.88f, 1f, 0.7f)) { transparent = true };
        var slab = Primitives.Box(SlabSize, "Geyser Platform");
        var cliff = Primitives.Box(LedgeSize, "Geyser Ledge");
        var ledgeRock = new Material("Geyser Ledge", new Color(0.5f, 0.45f, 0.4f));
        return new Template("Geyser", scene =>
        {
            var geyser = new GameObject(scene, "Geyser") { tag = PlayerController.GeyserTag, layer = Layers.Pickup };
            for (int i = 0; i < 6; i++)
            {
                float angle = i * MathF.Tau / 6f;
                var at = new Vector3(MathF.Cos(angle) * 1.1f, 0f, MathF.Sin(angle) * 1.1f);
                Part(geyser, rock, stone, at, Quaternion.CreateFromYawPitchRoll(angle, 0f, 0f), new Vector3(1f, 0.6f, 0.8f));
            }

            Part(geyser, vent, dark, new Vector3(0f, 0.05f, 0f), Quaternion.Identity, Vector3.One);
            VentSteam(geyser);
            var burst = new GameObject(scene, "Water Burst", geyser.transform);
            var rising = Part(burst, column, water, new Vector3(0f, ColumnHeight * 0.5f, 0f), Quaternion.Identity, Vector3.One);
            var scroll = rising.AddComponent<TextureAnimatorCustom>();
            (scroll.xScrollSpeed, scroll.yScrollSpeed) = (0f, -ColumnScrollSpeed);
            Stream(burst, Spray, size: 0.25f, speed: 2.5f, lift: 4f, lifetime: 1.5f, rate: 60f, radius: 0.5f).transform.LocalPosition = new Vector3(0f, ColumnHeight, 0f);
            burst.SetActive(false);

            Reach(geyser, GeyserReach);
            var script = geyser.AddComponent<GeyserInteractScript>();
            script.waterBurst = burst;
            script.movablePlatform = Platform(geyser, slab, stone);
            script.platformRadius = SlabSize.X * 0.5f;
            Solid(Part(geyser, cliff, ledgeRock, LedgeCentre), LedgeSize);
            return geyser;
        });
    }

    /// <summary>Steam wisping from the idle vent, only while the animal's spawn reach takes in the geyser.</summary>
    private static void VentSteam(GameObject geyser)
    {
        var holder = new GameObject(geyser.scene, "Vent Steam", geyser.transform);
        var steam = Stream(holder, Steam, size: 0.3f, speed: 0.3f, lift: 1.2f, lifetime: 2f, rate: 8f, radius: 0.3f);
        steam.Stop();
        holder.AddComponent<EnableOnApproach>().myParticles = steam;
    }

    /// <summary>The rock slab over the vent, at rest; the game moves it, and it carries what stands on it.</summary>
    private static Transform Platform(GameObject geyser, Mesh slab, Material stone)
    {
        var platform = new GameObject(geyser.scene, "Movable Platform", geyser.transform) { tag = "Ground", layer = Layers.Obstacle };
        platform.transform.LocalPosition = GeyserInteractScript.RestPosition;
        Part(platform, slab, stone, new Vector3(0f, -SlabSize.Y * 0.5f, 0f));
        Solid(platform, SlabSize).center = new Vector3(0f, -SlabSize.Y * 0.5f, 0f);
        platform.AddComponent<Rigidbody>().isKinematic = true;
        return platform.transform;
    }

    /// <summary>A box of ground that stops the animals and carries them.</summary>
    private static BoxCollider Solid(GameObject owner, Vector3 size)
    {
        owner.tag = "Ground";
        owner.layer = Layers.Obstacle;
        var box = owner.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A stream of particles that plays whenever its object is on.</summary>
    private static ParticleEffect Stream(GameObject owner, Color color, float size, float speed, float lift, float lifetime, float rate, float radius)
    {
        var effect = new GameObject(owner.scene, "Particles", owner.transform).AddComponent<ParticleEffect>();
        effect.color = color;
        effect.size = size;
        effect.speed = speed;
        effect.lift = lift;
        effect.lifetime = lifetime;
        effect.emissionRate = rate;
        effect.burstCount = 0;
        effect.shapeRadius = radius;
        effect.Play(looping: true);
        return effect;
    }
}
