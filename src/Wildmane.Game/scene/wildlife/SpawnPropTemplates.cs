using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>What the spawners put out besides the pooled animals: the eggs by a group, the river salmon and the comets.</summary>
public static class SpawnPropTemplates
{
    private static readonly Vector3 EggShell = new(0.32f, 0.42f, 0.32f);
    private static readonly string[] EggColours = ["E8E0CC", "C8D8C0", "D8C4A8"];

    /// <summary>Three eggs of different shells, tagged as eggs, each with the trigger the eating reach touches.</summary>
    public static Template[] Eggs()
    {
        var shell = Primitives.Sphere(0.5f, 14, 10, "Wild Egg Shell");
        return [.. EggColours.Select((hex, i) => Reachable(Shaped("Wild Egg " + i, PropTags.Egg, shell, new Material("Wild Egg Shell " + i, Color.FromHex(hex)), EggShell), EggShell.Y * 0.6f))];
    }

    /// <summary>Body weight and water drag of a salmon: its push of 1 each step cruises it at 2.5 m/s.</summary>
    private const float SalmonMass = 0.4f;
    private const float SalmonDrag = 1f;

    /// <summary>A salmon that swims the river tracks: a light body under its own pushes, held level by its swimmer.</summary>
    public static Template Salmon()
    {
        var plan = new FishPlan("Salmon") { Length = 0.7f, Height = 0.14f, Width = 0.08f, TailFin = 0.12f, BackFin = 0.05f };
        var coat = new Material("Salmon Coat", Color.FromHex("9AA0A8"));
        var belly = new Material("Salmon Belly", Color.FromHex("D89080"));
        return new Template("Salmon", scene =>
        {
            var fish = new GameObject(scene, "Salmon") { tag = WildTags.Fish, layer = Layers.Wild };
            AnimalBodyBuilder.Build(scene, fish.transform, new BodySpec(plan, coat, belly));
            var body = fish.AddComponent<Rigidbody>();
            body.mass = SalmonMass;
            body.drag = SalmonDrag;
            body.useGravity = false;
            // Only the swimmer turns it: the leap's pitch is its own, not a tumble.
            body.constraints = RigidbodyConstraints.FreezeRotation;
            var capsule = fish.AddComponent<CapsuleCollider>();
            capsule.direction = 2;
            capsule.radius = plan.Height * 0.6f;
            capsule.height = plan.Length;
            fish.AddComponent<FishScript>().enabled = false;
            return fish;
        });
    }

    /// <summary>A glowing rock the comet spawner drops.</summary>
    public static Template Comet()
    {
        var rock = Primitives.Sphere(0.5f, 10, 8, "Comet Rock");
        return Shaped("Comet", "Untagged", rock, new Material("Comet Glow", Color.FromHex("FF8A30")), Vector3.One);
    }

    private static Template Reachable(Template shaped, float reach) => new(shaped.Name, scene =>
    {
        var root = shaped.Instantiate(scene);
        root.layer = Layers.Pickup;
        var trigger = root.AddComponent(new SphereCollider { radius = reach, center = new Vector3(0f, reach, 0f) });
        trigger.isTrigger = true;
        return root;
    });

    private static Template Shaped(string name, string tag, Mesh mesh, Material material, Vector3 size) => new(name, scene =>
    {
        var root = new GameObject(scene, name) { tag = tag };
        var shape = new GameObject(scene, "Shape", root.transform);
        shape.transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        shape.transform.LocalScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return root;
    });
}
