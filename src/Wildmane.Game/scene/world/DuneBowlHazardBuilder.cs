using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Sound;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The dune bowl fight's falling things: sandstone slabs raised on a ring about the middle that give way under the
/// animal, and the boulders dropped on it from above. Both wait put away until the fight.
/// </summary>
internal static class DuneBowlHazardBuilder
{
    public const int Platforms = 3;
    public const float PlatformRing = 12f;
    public const int Boulders = 3;
    public const float BoulderRadius = 1.2f;
    /// <summary>A block standing on the floor, low enough to leap onto.</summary>
    public static readonly Vector3 PlatformSize = new(5f, 1.2f, 5f);

    private static readonly Color Sandstone = Color.FromHex("C8A46E");
    private static readonly Color BoulderStone = Color.FromHex("A08C70");

    public static void Build(Scene scene, ArenaSite dune, AudioClipLibrary clips, Transform parent)
    {
        var slab = Primitives.Box(PlatformSize, "Falling Platform");
        var sandstone = new Material("Falling Platform", Sandstone);
        for (int k = 0; k < Platforms; k++) dune.FightHazards.Add(Platform(scene, slab, sandstone, ArenaHazardBuilder.OnRing(dune.Center, k, Platforms, PlatformRing), clips, parent));
        dune.FightHazards.Add(Drop(scene, dune.Center.Position, parent));
    }

    /// <summary>A sandstone block the animal can leap onto; its trigger over the top feels the animal stand there.</summary>
    private static GameObject Platform(Scene scene, Mesh slab, Material look, Vector3 at, AudioClipLibrary clips, Transform parent)
    {
        var obj = new GameObject(scene, "Falling Platform", parent) { tag = WildTags.Ground };
        obj.transform.Position = at + new Vector3(0f, PlatformSize.Y * 0.5f, 0f);
        Part(obj, slab, look, Vector3.Zero);
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var solid = obj.AddComponent(new BoxCollider { size = PlatformSize });
        obj.AddComponent(new BoxCollider { isTrigger = true, size = PlatformSize with { Y = 1.5f }, center = new Vector3(0f, (PlatformSize.Y * 0.5f) + 0.5f, 0f) });
        var platform = obj.AddComponent<FallingPlatform>();
        platform.myRigidbody = body;
        platform.myCollider = solid;
        platform.myAudio = obj.AddComponent<AudioSource>();
        platform.myAudio.clip = clips.Get(SoundNames.Rustle);
        platform.fallSoundClip = clips.Get(SoundNames.Crumble);
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Drop(Scene scene, Vector3 centre, Transform parent)
    {
        var obj = new GameObject(scene, "Boulder Drop", parent);
        var drop = obj.AddComponent<BoulderDrop>();
        drop.floorCentre = centre;
        drop.floorRadius = ArenaTable.FloorRadius;
        var rock = Primitives.Sphere(BoulderRadius, 10, 8, "Falling Boulder");
        var stone = new Material("Falling Boulder", BoulderStone);
        drop.boulders = [.. Enumerable.Range(0, Boulders).Select(_ => Boulder(scene, rock, stone, obj.transform))];
        obj.SetActive(false);
        return obj;
    }

    private static FallingBoulder Boulder(Scene scene, Mesh rock, Material look, Transform parent)
    {
        var obj = new GameObject(scene, "Falling Boulder", parent) { layer = Layers.Trigger };
        // Lumpy rather than a ball, so its tumble shows.
        var shape = Part(obj, rock, look, Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.8f, 0.9f));
        TriggerSphere(obj, BoulderRadius);
        // A moving body, so that the rim's skins and the slabs (bodiless or resting) feel it come.
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var boulder = obj.AddComponent<FallingBoulder>();
        boulder.myTransform = shape.transform;
        obj.SetActive(false);
        return boulder;
    }
}
