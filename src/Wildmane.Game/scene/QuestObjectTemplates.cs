using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The objects quests place in the world: the four findable items, picked up from the eating reach, and the two
/// animals to catch, which stand where they are placed until touched and then run off until bitten.
/// </summary>
public static class QuestObjectTemplates
{
    private const float ItemReach = 0.6f;
    private const float CatchReach = 0.7f;
    private const float ItemTurnPerStep = 1f;

    // One mesh and material per look serve every object of the kind; none is changed after it is made.
    public static readonly IReadOnlyList<Template> Items =
    [
        Item("Shiny Pebble", Primitives.Sphere(0.22f, 10, 6, "Shiny Pebble"), new Color(0.75f, 0.78f, 0.85f), 0.22f),
        Item("Old Antler", Primitives.Cylinder(0.07f, 0.9f, 8, "Old Antler"), new Color(0.9f, 0.85f, 0.7f), 0.45f),
        Item("Blue Feather", Primitives.Box(new Vector3(0.12f, 0.04f, 0.7f), "Blue Feather"), new Color(0.25f, 0.45f, 0.95f), 0.05f),
        Item("Wild Flower", Primitives.Cone(0.2f, 0.5f, 8, "Wild Flower"), new Color(0.95f, 0.45f, 0.75f), 0.25f),
    ];

    public static readonly IReadOnlyList<Template> Catchables =
    [
        Catchable("Runaway Hare", new Color(0.6f, 0.45f, 0.3f), new Vector3(0.35f, 0.35f, 0.6f)),
        Catchable("Lost Lamb", new Color(0.95f, 0.94f, 0.9f), new Vector3(0.45f, 0.5f, 0.8f)),
    ];

    private static Template Item(string name, Mesh mesh, Color color, float lift)
    {
        var material = new Material(name, color);
        return new Template(name, scene =>
        {
            var item = new GameObject(scene, name) { tag = "QuestItem", layer = Layers.Pickup };
            // A lost thing turns slowly where it lies, so it catches the eye.
            Look(item, mesh, material, new Vector3(0f, lift, 0f)).AddComponent<RotateConstantly>().rotationSpeed = ItemTurnPerStep;
            Reach(item, ItemReach);
            item.AddComponent<QuestCollectible>();
            return item;
        });
    }

    private static Template Catchable(string name, Color color, Vector3 bodySize)
    {
        var body = Primitives.Box(bodySize, name + " Body");
        var head = Primitives.Sphere(bodySize.X * 0.6f, 10, 6, name + " Head");
        var material = new Material(name, color);
        return new Template(name, scene =>
        {
            var animal = new GameObject(scene, name) { tag = "QuestCatchItem", layer = Layers.Wild };
            Look(animal, body, material, new Vector3(0f, bodySize.Y * 0.5f + 0.1f, 0f));
            Look(animal, head, material, new Vector3(0f, bodySize.Y + 0.1f, bodySize.Z * 0.5f));
            Reach(animal, CatchReach);
            // Its body, which a delivery zone knows it by.
            var tagged = new GameObject(scene, "Runaway Body", animal.transform) { tag = QuestDeliveryZone.QuestAnimalTag, layer = Layers.Wild };
            Reach(tagged, bodySize.Z * 0.5f);
            animal.AddComponent<QuestAnimal>().rayLayerMask = Layers.CharacterRays;
            return animal;
        });
    }

    private static GameObject Look(GameObject owner, Mesh mesh, Material material, Vector3 position)
    {
        var part = new GameObject(owner.scene, mesh.Name, owner.transform);
        part.transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }

    /// <summary>The trigger the played animal's mouth or eating reach touches.</summary>
    private static void Reach(GameObject owner, float radius)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        sphere.center = new Vector3(0f, radius * 0.5f, 0f);
    }
}
