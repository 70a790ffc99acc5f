using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The appearance tab's kind previews: a built, posed body of each kind on the interface layer, without physics,
/// and the point it stands at, hung from the camera beside the open page so the preview shows whatever the orbit.
/// </summary>
public static class KindPreviewTemplates
{
    /// <summary>Every preview is scaled to this length (or wingspan), so that a bat shows as large as a bear.</summary>
    private const float PreviewLength = 0.9f;

    private static readonly Vector3 SpawnFromCamera = new(1.0f, 0.05f, 3.6f);

    public static Template[] ForAllKinds() => [.. Enumerable.Range(0, AnimalKindTable.Kinds.Count).Select(ForKind)];

    public static Transform SpawnPoint(Camera camera)
    {
        var spot = new GameObject(camera.gameObject.scene, "Preview Spawn", camera.transform) { layer = Layers.Interface };
        spot.transform.LocalPosition = SpawnFromCamera;
        return spot.transform;
    }

    /// <summary>The scale that brings the kind to the preview's length.</summary>
    public static float PreviewSize(int kind)
    {
        var size = AnimalKindTable.Kinds[kind].size;
        return PreviewLength / MathF.Max(size.length, size.wingSpan);
    }

    /// <summary>Lifts the kind so that its middle, not its feet, is at the spawn point.</summary>
    public static Vector3 PreviewOffset(int kind) => new(0f, -0.5f * PreviewSize(kind) * AnimalKindTable.Kinds[kind].size.shoulderHeight, 0f);

    private static Template ForKind(int kind) => new($"Preview {AnimalKindTable.Kinds[kind].animalName}", scene =>
    {
        string name = AnimalKindTable.Kinds[kind].animalName;
        var root = new GameObject(scene, $"Preview {name}") { layer = Layers.Interface };
        var animator = root.AddComponent<Animator>();
        animator.controller = PlayerAnimations.For(kind);
        var look = new BodySpec(BodyPlanTable.Kinds[kind], new Material($"{name} Preview Coat", Color.White), new Material($"{name} Preview Mane", Color.White));
        var body = AnimalBodyBuilder.Build(scene, root.transform, look);
        var poser = root.AddComponent<BodyPoser>();
        poser.body = body;
        poser.animator = animator;
        poser.bendEnabled = false;
        return root;
    });
}
