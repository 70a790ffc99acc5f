using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>How far an animal's body reaches ahead of its centre: half its body capsule's length, scaled.</summary>
public static class BodyFront
{
    /// <summary>Zero for what has no body capsule (a post, a marker).</summary>
    public static float Of(GameObject animal)
    {
        var capsule = animal.GetComponent<CapsuleCollider>();
        if (capsule is null) return 0f;
        float scale = animal.transform.LossyScale.Z;
        float half = capsule.direction == 2 ? capsule.height / 2f : capsule.radius;
        return MathF.Max(half, capsule.radius) * scale;
    }
}
