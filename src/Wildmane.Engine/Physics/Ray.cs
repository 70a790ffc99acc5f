using System.Numerics;

namespace Wildmane.Engine.Physics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        float length = direction.Length();
        this.direction = length > 0f ? direction / length : Vector3.Zero;
    }

    public Vector3 origin { get; }

    /// <summary>Unit length, or zero when the ray was made with a zero direction.</summary>
    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin}, {direction})";
}
