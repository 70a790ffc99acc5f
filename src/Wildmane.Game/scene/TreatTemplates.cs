using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using static Wildmane.Game.Scenes.TemplateParts;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The treats handed to a mate or a wild animal, one set per diet as the treat icons show them: apple, carrot and
/// oat cake; meat strip, bone and fish; fig, berries and honeycomb. Each is a small body that hangs where it is put
/// until it is let go, then drops.
/// </summary>
public static class TreatTemplates
{
    public const string TreatSprite = "treat";
    private const float Radius = 0.12f;

    private static readonly (string Name, Color Color, Func<Mesh> Shape)[][] Sets =
    [
        [("Apple", new(0.85f, 0.15f, 0.15f), Round), ("Carrot", new(0.95f, 0.5f, 0.1f), Pointed), ("Oat Cake", new(0.82f, 0.68f, 0.42f), Flat)],
        [("Meat Strip", new(0.62f, 0.16f, 0.14f), Long), ("Bone", new(0.93f, 0.9f, 0.82f), Long), ("Fish", new(0.62f, 0.7f, 0.78f), Pointed)],
        [("Fig", new(0.45f, 0.2f, 0.4f), Round), ("Berries", new(0.7f, 0.1f, 0.3f), Round), ("Honeycomb", new(0.95f, 0.72f, 0.15f), Flat)],
    ];

    public static SimManager.TreatTypes[] Build() =>
        [.. Sets.Select((set, s) => new SimManager.TreatTypes(TreatSprite + s, [.. set.Select(t => Treat(t.Name, t.Color, t.Shape()))]))];

    private static Template Treat(string name, Color color, Mesh shape)
    {
        var material = new Material(name, color);
        return new Template(name, scene =>
        {
            var treat = new GameObject(scene, name);
            Part(treat, shape, material, Vector3.Zero);
            treat.AddComponent<SphereCollider>().radius = Radius;
            treat.AddComponent<Rigidbody>().isKinematic = true;
            return treat;
        });
    }

    private static Mesh Round() => Primitives.Sphere(Radius, 10, 8, "Round Treat");

    private static Mesh Pointed() => Primitives.Cone(Radius * 0.8f, Radius * 3f, 10, "Pointed Treat");

    private static Mesh Flat() => Primitives.Cylinder(Radius * 1.2f, Radius * 0.8f, 12, "Flat Treat");

    private static Mesh Long() => Primitives.Box(new Vector3(Radius * 0.9f, Radius * 0.6f, Radius * 3f), "Long Treat");
}
