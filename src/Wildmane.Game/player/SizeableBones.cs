using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>The bones of one body that the size sliders scale.</summary>
public sealed record SizeableBones(
    Transform? tailTransform,
    Transform? headTransform,
    IReadOnlyList<Transform> earTransforms,
    IReadOnlyList<Transform> pawTransforms,
    IReadOnlyList<Transform> snoutTransforms,
    IReadOnlyList<Transform> legTransforms);
