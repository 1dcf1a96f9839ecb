using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Euler angles in degrees with rotation = Y * X * Z (roll about z first, then pitch about x, then yaw about y).
/// Angles read back lie in [0, 360).
/// </summary>
public static class EulerMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Matrix terms of R = Ry * Rx * Rz for column vectors, in double because near +-90 degrees of pitch
        // they are tiny differences: R12 = -sin x, R10 = cos x sin z, R11 = cos x cos z, R02 = sin y cos x, R22 = cos y cos x.
        double qx = q.X, qy = q.Y, qz = q.Z, qw = q.W;
        var sinX = 2.0 * ((qw * qx) - (qy * qz));
        var r10 = 2.0 * ((qx * qy) + (qw * qz));
        var r11 = 1.0 - (2.0 * ((qx * qx) + (qz * qz)));
        var cosX = Math.Sqrt((r10 * r10) + (r11 * r11));
        var x = Math.Atan2(sinX, cosX);
        var y = cosX > 1e-6
            ? Math.Atan2(2.0 * ((qx * qz) + (qw * qy)), 1.0 - (2.0 * ((qx * qx) + (qy * qy))))
            : Math.Atan2(2.0 * ((qw * qy) - (qx * qz)), 1.0 - (2.0 * ((qy * qy) + (qz * qz)))); // gimbal lock: roll folded into yaw

        // Roll is what remains after undoing yaw and pitch; near gimbal lock it absorbs the yaw's error,
        // so the three angles still give back the rotation.
        var residual = Quaternion.Conjugate(Quaternion.CreateFromYawPitchRoll((float)y, (float)x, 0f)) * q;
        var z = 2.0 * Math.Atan2(residual.Z, residual.W);

        return new Vector3(Wrap((float)(x * Rad2Deg)), Wrap((float)(y * Rad2Deg)), Wrap((float)(z * Rad2Deg)));
    }

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }

    /// <summary>The rotation whose forward (+z) looks along the direction, with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: pick any right axis perpendicular to forward.
            r = Vector3.Cross(Vector3.UnitX, f).LengthSquared() > 1e-6f ? Vector3.UnitX : Vector3.UnitZ;
            r = Vector3.Normalize(r - (Vector3.Dot(r, f) * f));
        }
        else
        {
            r = Vector3.Normalize(r);
        }

        var u = Vector3.Cross(f, r);
        // Columns are the basis vectors; System.Numerics matrices are row-vector, so rows here.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Unsigned angle between two vectors in degrees, 0..180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var dot = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Angle between two rotations in degrees, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the difference rotation: acos of a dot product near 1 cannot resolve small angles in float.
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sin = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y) + (d.Z * d.Z));
        return 2f * MathF.Atan2(sin, MathF.Abs(d.W)) * Rad2Deg;
    }

    /// <summary>Rotates from a towards b by at most maxDegrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Normalised linear interpolation without clamping t.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }

        return Quaternion.Normalize(new Quaternion(
            a.X + ((b.X - a.X) * t),
            a.Y + ((b.Y - a.Y) * t),
            a.Z + ((b.Z - a.Z) * t),
            a.W + ((b.W - a.W) * t)));
    }

    /// <summary>Spherical interpolation with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));
}
