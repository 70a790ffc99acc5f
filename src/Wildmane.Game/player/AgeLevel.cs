using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// One age of an animal kind (adult, young, foal): the model's scale by gender, the body capsule, the water
/// probes, the camera's height and zoom range, the base speed and the voice pitch.
/// </summary>
public sealed record AgeLevel
{
    public float maleScale { get; init; } = 1f;
    public float femaleScale { get; init; } = 1f;

    /// <summary>Nearest and farthest camera distance.</summary>
    public Vector2 camZoomMinMax { get; init; } = new(1f, 4f);

    /// <summary>Base speed of the age; the controller's <c>dogSpeed</c> starts from it.</summary>
    public float runSpeed { get; init; } = 1f;

    public float cameraOffsetY { get; init; } = 0.6f;

    /// <summary>Height of the swim probe; it also sets how deep a surface swimmer floats.</summary>
    public float swimColliderOffsetY { get; init; }

    public float submergedColliderOffsetY { get; init; } = 1f;
    public Vector3 meshPosition { get; init; }

    /// <summary>Length of the body capsule, which lies along the body.</summary>
    public float colliderLength { get; init; } = 0.5f;

    /// <summary>Radius of the body capsule; also how deep tar may swallow the model before it kills.</summary>
    public float colliderRadius { get; init; } = 0.5f;

    public float audioPitch { get; init; } = 1f;
}
