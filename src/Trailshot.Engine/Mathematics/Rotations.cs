using System.Numerics;

namespace Trailshot.Engine.Mathematics;

/// <summary>
/// Rotation helpers for the engine's axes: +X right, +Y up, +Z forward (left-handed), angles in degrees.
/// </summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Vector3 Forward => Vector3.UnitZ;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Right => Vector3.UnitX;

    /// <summary>Rotation by z degrees about Z, then x about X, then y about Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles (degrees, each in [0, 360)) that <see cref="Euler(float, float, float)"/> turns back into <paramref name="q"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Worked in double from a unit quaternion: close to looking straight up or down, yaw and roll
        // come from tiny matrix entries, and float rounding there turns into whole degrees of error.
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var length = Math.Sqrt((x * x) + (y * y) + (z * z) + (w * w));
        if (length < 1e-12)
        {
            return Vector3.Zero;
        }

        x /= length;
        y /= length;
        z /= length;
        w /= length;

        // Entries of the rotation matrix (rows are the rotated axes); the forward row is
        // (cos pitch sin yaw, -sin pitch, cos pitch cos yaw).
        var m12 = 2 * ((x * y) + (z * w));
        var m22 = 1 - (2 * ((z * z) + (x * x)));
        var m31 = 2 * ((x * z) + (y * w));
        var m32 = 2 * ((y * z) - (x * w));
        var m33 = 1 - (2 * ((y * y) + (x * x)));
        var cosPitch = Math.Sqrt((m31 * m31) + (m33 * m33));
        var pitch = Math.Atan2(-m32, cosPitch);
        double yaw;
        double roll;
        if (cosPitch > 1e-9)
        {
            yaw = Math.Atan2(m31, m33);
            roll = Math.Atan2(m12, m22);
        }
        else
        {
            // Gimbal lock: fold the roll into the yaw.
            var m11 = 1 - (2 * ((y * y) + (z * z)));
            var m13 = 2 * ((x * z) - (y * w));
            yaw = Math.Atan2(-m13, m11);
            roll = 0;
        }

        return new Vector3(Wrap((float)(pitch * Rad2Deg)), Wrap((float)(yaw * Rad2Deg)), Wrap((float)(roll * Rad2Deg)));
    }

    /// <summary>The rotation that turns +Z onto <paramref name="forward"/> with +Y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Looking straight along the up axis: pick any perpendicular right.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation with t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>Normalised linear interpolation with t clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(t, 0f, 1f)));

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        return degrees >= 359.9995f ? 0f : degrees;
    }
}
