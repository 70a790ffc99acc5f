namespace Wildmane.Game.Scenes.Bodies;

/// <summary>The bones of one body that the size sliders scale, each on all axes.</summary>
public sealed record SizeableBones(
    Transform? tailTransform,
    Transform? headTransform,
    IReadOnlyList<Transform> earTransforms,
    IReadOnlyList<Transform> pawTransforms,
    IReadOnlyList<Transform> snoutTransforms,
    IReadOnlyList<Transform> legTransforms);
