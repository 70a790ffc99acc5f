/*
 * Builds the loot chests under one root on the shared terrain, then a treasure chest under each
 * arena's centre, handing only the latter to the manager. Both kinds get their body and hinged lid
 * from the same helper, which returns the lid so that the caller can wire it to its own script.
 * Loot chests also gain a trigger, two reward icons and sparkles, which start inactive. Meshes and
 * materials are shared by all chests and made on first use.
 */
using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The chests of the world: twelve loot chests out in the land (three of them behind the first vine rocks) that
/// the played animal opens by walking into them, and one treasure chest at the back of each boss arena.
/// </summary>
internal static class LootChestBuilder
{
    private const float OpenReach = 1.3f;
    /// <summary>
    /// Added along the line from the map's origin through the rock: a rock at (30, 40) puts its
    /// chest at (33, 44). A rock at the origin has no direction and would give NaN.
    /// </summary>
    private const float BehindVineRock = 5f;
    private const int ChestsBehindVines = 3;
    private const float ArenaChestBack = 10f;
    private static readonly Vector3 IconSpot = new(0f, 1.1f, 0f);

    /// <summary>The loot chests in the open, before the three behind vine rocks.</summary>
    private static readonly Vector2[] OpenChests =
    [
        new(420f, -120f), new(80f, -600f), new(-250f, -620f), new(-700f, -200f), new(350f, 700f),
        new(880f, 300f), new(-350f, 650f), new(0f, 300f), new(-900f, -600f),
    ];

    /// <summary>
    /// Lazy, so reading the chest spots alone creates no meshes or materials.
    /// </summary>
    private static readonly Lazy<Looks> looks = new(() => new Looks());

    private sealed class Looks
    {
        public readonly Mesh Box = Primitives.Cube("Chest Box");
        public readonly Mesh Ball = Primitives.Sphere(1f, 10, 7, "Chest Icon");
        public readonly Material Wood = new("Chest Wood", Color.FromHex("7A4E2A"));
        public readonly Material Bands = new("Chest Bands", Color.FromHex("C8A040"));
        public readonly Material Heart = new("Health Reward", Color.FromHex("E0343C"));
        public readonly Material Star = new("Experience Reward", Color.FromHex("F0D040"));
    }

    private static Looks L => looks.Value;

    /// <summary>All loot chest spots: the open ones, then one behind each of the first vine rocks (away from the map's middle).</summary>
    public static IEnumerable<Vector2> LootChestSpots =>
        OpenChests.Concat(FieldObjectBuilder.VineRocks.Take(ChestsBehindVines).Select(rock => rock + (Vector2.Normalize(rock) * BehindVineRock)));

    public static void Build(Scene scene, SimManager manager, IReadOnlyList<ArenaSite> arenas)
    {
        var root = new GameObject(scene, "Chests").transform;
        var terrain = WorldTerrain.Shared;
        int n = 0;
        // Numbers follow the order of the spots and set both name and facing, so reordering the
        // spots turns the chests.
        foreach (var spot in LootChestSpots) LootChest(scene, root, terrain.GroundPoint(spot), n++);
        // Kept in the order of the arenas, one chest each. The arena centres must already be in
        // place, since their transforms are read here.
        manager.arenaChests = [.. arenas.Select(arena => ArenaChest(scene, arena))];
    }

    private static void LootChest(Scene scene, Transform root, Vector3 at, int n)
    {
        // Each chest is turned 1.3 radians (about 74 degrees) further than the one before, so
        // facings vary yet stay the same on every build.
        var chest = Chest(scene, root, "Loot Chest " + n, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, n * 1.3f), out var lid);
        // Centred at half its radius, the sphere reaches from 0.65 below the chest's base to 1.95
        // above it.
        var reach = chest.AddComponent(new SphereCollider { radius = OpenReach, center = new Vector3(0f, OpenReach * 0.5f, 0f) });
        reach.isTrigger = true;
        var loot = chest.AddComponent<RandomLootChest>();
        loot.chestAnimtor = lid;
        loot.rewardIcons = [Icon(chest, "Health Icon", L.Heart), Icon(chest, "Experience Icon", L.Star)];
        loot.sparkleParticlesObject = Sparkles(chest);
    }

    private static TresureChestScript ArenaChest(Scene scene, ArenaSite arena)
    {
        // Local -Z is the back of the arena. The height comes from the arena's centre, not from
        // the terrain.
        var at = arena.Center.TransformPoint(new Vector3(0f, 0f, -ArenaChestBack));
        var chest = Chest(scene, arena.Center, "Treasure Chest", at, arena.Center.Rotation, out var lid);
        var treasure = chest.AddComponent<TresureChestScript>();
        treasure.chestAnimtor = lid;
        return treasure;
    }

    /// <summary>A banded wooden chest standing on the ground, its lid on a hinge along the back.</summary>
    private static GameObject Chest(Scene scene, Transform parent, string name, Vector3 at, Quaternion facing, out ChestLid lid)
    {
        var chest = new GameObject(scene, name, parent) { layer = Layers.Pickup };
        chest.transform.SetPositionAndRotation(at, facing);
        PropBodies.Part(chest, "Body", L.Box, L.Wood, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.65f));
        PropBodies.Part(chest, "Band", L.Box, L.Bands, new Vector3(0f, 0.3f, 0f), new Vector3(1.04f, 0.12f, 0.69f));
        var hinge = new GameObject(scene, "Lid Hinge", chest.transform);
        // The body's top back edge: 0.6 is its height and -0.325 half its depth. The lid is offset
        // forward by the same 0.325, so it covers the body when closed and swings about its rear
        // edge.
        hinge.transform.LocalPosition = new Vector3(0f, 0.6f, -0.325f);
        PropBodies.Part(hinge, "Lid", L.Box, L.Wood, new Vector3(0f, 0.1f, 0.325f), new Vector3(1f, 0.2f, 0.65f));
        // A child of the hinge, so it moves with the lid; 0.66 - 0.325 = 0.335 sets it just proud
        // of the front face at 0.325.
        PropBodies.Part(hinge, "Clasp", L.Box, L.Bands, new Vector3(0f, 0.02f, 0.66f), new Vector3(0.14f, 0.2f, 0.04f));
        lid = new ChestLid(hinge.transform);
        return chest;
    }

    private static Transform Icon(GameObject chest, string name, Material look)
    {
        var icon = PropBodies.Part(chest, name, L.Ball, look, IconSpot, new Vector3(0.25f));
        // Hidden from the start; both icons share one spot above the chest, so showing them
        // together would overlap them.
        icon.SetActive(false);
        return icon.transform;
    }

    private static ParticleEffect Sparkles(GameObject chest)
    {
        var holder = new GameObject(chest.scene, "Sparkles", chest.transform);
        holder.transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var sparkles = holder.AddComponent<ParticleEffect>();
        sparkles.color = new Color(1f, 0.92f, 0.5f);
        sparkles.size = 0.07f;
        sparkles.speed = 0.8f;
        sparkles.lift = 1.5f;
        sparkles.lifetime = 0.9f;
        // The holder is switched off, not the effect, so it must be activated before the sparkles
        // can show.
        holder.SetActive(false);
        return sparkles;
    }
}
