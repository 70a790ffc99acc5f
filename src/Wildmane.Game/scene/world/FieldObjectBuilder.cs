using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Sound;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The fixed objects the played animal eats or breaks: the crop plants in their fields (carrots, corn,
/// pumpkins, numbered as the quests count them) and the six vine-covered rocks in front of caves and passages.
/// </summary>
internal static class FieldObjectBuilder
{
    private const float CropReach = 0.9f;
    private const float VineRockRadius = 2f;
    private const float VineReach = 3.2f;

    /// <summary>By crop index: the crop's name and where its plants grow.</summary>
    private static readonly (string Name, Vector2[] Fields)[] Crops =
    [
        ("Carrots", [new(300f, -60f), new(420f, -560f), new(-120f, -300f)]),
        ("Corn", [new(500f, -250f), new(-350f, -80f), new(640f, 260f)]),
        ("Pumpkins", [new(250f, -700f), new(720f, 520f), new(-600f, -500f)]),
    ];

    /// <summary>The vine rocks by their number in the saved key: Mesa Cave, Ice Cave, temple side door, hollow oak, Sunstone tunnel, stream gorge.</summary>
    public static readonly IReadOnlyList<Vector2> VineRocks =
        [new(-440f, -380f), new(-860f, 320f), new(-800f, -760f), new(820f, 880f), new(640f, -620f), new(-400f, 520f)];

    /// <summary>Each crop's two looks and the shape its plant is drawn with.</summary>
    private static readonly (string[] Colours, Vector3 Scale)[] CropLooks =
    [
        (["E8802A", "D8602A"], new Vector3(0.25f, 0.35f, 0.25f)),
        (["E0C848", "C8B040"], new Vector3(0.18f, 0.8f, 0.18f)),
        (["E07A20", "C86A28"], new Vector3(0.45f, 0.35f, 0.45f)),
    ];

    public static void Build(Scene scene)
    {
        var root = new GameObject(scene, "Field Objects").transform;
        var terrain = WorldTerrain.Shared;
        var ball = Primitives.Sphere(1f, 10, 7, "Crop Body");
        var leaf = new Material("Crop Leaves", Color.FromHex("4A8A34"));
        for (int index = 0; index < Crops.Length; index++)
        {
            var (colours, scale) = CropLooks[index];
            Material[] looks = [.. colours.Select((hex, i) => new Material(Crops[index].Name + " " + i, Color.FromHex(hex)))];
            foreach (var field in Crops[index].Fields) Crop(scene, root, terrain.GroundPoint(field), index, Crops[index].Name, looks, ball, leaf, scale);
        }

        var vines = new Material("Vines", Color.FromHex("2E6A2A"));
        var rock = new Material("Vine Rock", Color.FromHex("7A7268"));
        var reveal = scene.Services.Get<AudioClipLibrary>().Get(SoundNames.Success);
        for (int n = 0; n < VineRocks.Count; n++) VineRock(scene, root, terrain.GroundPoint(VineRocks[n]), n, ball, rock, vines, reveal);
    }

    private static void Crop(Scene scene, Transform root, Vector3 at, int index, string name, Material[] looks, Mesh ball, Material leaf, Vector3 scale)
    {
        var crop = new GameObject(scene, name, root) { tag = PropTags.Crop, layer = Layers.Pickup };
        crop.transform.Position = at;
        var body = PropBodies.Part(crop, "Crop", ball, looks[0], new Vector3(0f, scale.Y, 0f), scale);
        var top = PropBodies.Part(crop, "Leaves", ball, leaf, new Vector3(0f, 2f * scale.Y + 0.12f, 0f), new Vector3(0.12f, 0.18f, 0.12f));
        var trigger = crop.AddComponent(new SphereCollider { radius = CropReach, center = new Vector3(0f, CropReach * 0.5f, 0f) });
        trigger.isTrigger = true;
        var script = crop.AddComponent<CropScript>();
        script.cropIndex = index;
        script.myCollider = trigger;
        script.myRenderers = [body.GetComponent<MeshRenderer>()!, top.GetComponent<MeshRenderer>()!];
        script.myCropTypes = looks;
    }

    /// <summary>A boulder that blocks the way, wrapped in vines; the break reach is a wider trigger round it.</summary>
    private static void VineRock(Scene scene, Transform root, Vector3 at, int n, Mesh ball, Material rock, Material vines, AudioClip? reveal)
    {
        var obj = new GameObject(scene, "Vine Rock " + n, root) { tag = PropTags.BreakableRock, layer = Layers.Pickup };
        obj.transform.Position = at;
        // The solid boulder is a child of its own, so that only the reach round it reports the break prompt.
        var boulder = PropBodies.Part(obj, "Boulder", ball, rock, new Vector3(0f, VineRockRadius * 0.8f, 0f), new Vector3(VineRockRadius));
        boulder.layer = Layers.Obstacle;
        boulder.AddComponent(new SphereCollider { radius = 1f });
        foreach (float turn in (float[])[0f, 1.2f, 2.4f, 3.6f, 4.8f])
        {
            var strand = PropBodies.Part(obj, "Vine", ball, vines, new Vector3(MathF.Sin(turn) * 1.5f, 1.4f, MathF.Cos(turn) * 1.5f), new Vector3(0.35f, 1.6f, 0.35f));
            strand.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        }

        var reach = obj.AddComponent(new SphereCollider { radius = VineReach, center = new Vector3(0f, VineRockRadius * 0.8f, 0f) });
        reach.isTrigger = true;
        var breakable = obj.AddComponent<BreakableRock>();
        (breakable.myIndex, breakable.destroyEffectsPosition, breakable.revealSecretSound) = (n, boulder.transform, reveal);
    }
}
