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
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Rotation order roll (z), pitch (x), yaw (y): decompose the matrix of that product.
        double sinPitch = Math.Clamp(2 * (w * x - y * z), -1, 1);
        double pitch = Math.Asin(sinPitch);
        double yaw, roll;
        if (Math.Abs(sinPitch) > 0.999999)
        {
            // Facing straight up or down, yaw and roll turn about the same axis: read it all as yaw,
            // from where the right-hand side points.
            pitch = Math.CopySign(Math.PI / 2, sinPitch);
            yaw = Math.Atan2(2 * (w * y - x * z), 1 - 2 * (y * y + z * z));
            roll = 0;
        }
        else
        {
            yaw = Math.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y));
            roll = Math.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z));
        }

        return new Vector3(Wrap360((float)(pitch * Rad2Deg)), Wrap360((float)(yaw * Rad2Deg)), Wrap360((float)(roll * Rad2Deg)));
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
