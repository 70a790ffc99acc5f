using System.Numerics;

namespace Wildmane.Engine.Scenes;

/// <summary>Degrees, yaw about +y, and the conversions the game's angles need.</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Pitch about x, then yaw about y (roll applied first), all in degrees.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float pitch, float yaw, float roll) => FromEuler(new Vector3(pitch, yaw, roll));

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Deg2Rad);

    /// <summary>The inverse of <see cref="FromEuler(Vector3)"/>, each angle in 0-360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation order roll (z), pitch (x), yaw (y): decompose the matrix of that product.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>An angle brought into 0 (included) to 360 (excluded).</summary>
    public static float Wrap360(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        // A tiny negative angle rounds up to 360; -0 would print as "-0" in saved texts.
        return a >= 360f || a == 0f ? 0f : a;
    }

    /// <summary>The signed shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The yaw of a direction in the ground plane: 0 for +z, 90 for +x.</summary>
    public static float YawOf(Vector3 direction) => Wrap360(MathF.Atan2(direction.X, direction.Z) * Rad2Deg);

    /// <summary>A rotation facing the direction with +y as up.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        Vector3 d = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(d.X, d.Z);
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>Moves an angle toward a target by at most maxDelta degrees, the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta) return Wrap360(target);
        return Wrap360(current + MathF.CopySign(maxDelta, delta));
    }
}
