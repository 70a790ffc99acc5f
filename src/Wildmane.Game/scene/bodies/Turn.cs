using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>Single-axis turns in degrees, in the body's axes: x to the right, y up, z forward.</summary>
internal static class Turn
{
    /// <summary>Positive tips the forward axis down (and a hanging limb back).</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Angles.Deg2Rad);

    /// <summary>Positive swings a hanging limb out to the right (and lifts the left side).</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Angles.Deg2Rad);

    /// <summary>The turn that carries +y onto the direction (the shortest one).</summary>
    public static Quaternion UpTo(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>The turn that carries +x and +y onto the two given (perpendicular) directions.</summary>
    public static Quaternion Basis(Vector3 xAxis, Vector3 yAxis)
    {
        var z = Vector3.Cross(xAxis, yAxis);
        var m = new Matrix4x4(
            xAxis.X, xAxis.Y, xAxis.Z, 0f,
            yAxis.X, yAxis.Y, yAxis.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
