using System.Numerics;

namespace Hatchling.Content;

/// <summary>A box footprint on the ground: centre, half extents along its own x and z, turn about y in degrees.</summary>
public readonly record struct GroundBox(Vector3 Center, Vector2 Half, float Yaw)
{
    /// <summary>Turns a vector about y (left-handed: +90 degrees takes +z to +x).</summary>
    public static Vector3 Turn(Vector3 v, float yawDegrees)
    {
        if (yawDegrees == 0f)
        {
            return v;
        }

        var (sin, cos) = MathF.SinCos(yawDegrees * MathF.PI / 180f);
        return new Vector3((v.X * cos) + (v.Z * sin), v.Y, (-v.X * sin) + (v.Z * cos));
    }

    /// <summary>Ground distance from the point to the box (0 inside).</summary>
    public float Distance(Vector3 point)
    {
        var local = Turn(point - Center, -Yaw);
        var dx = MathF.Max(MathF.Abs(local.X) - Half.X, 0f);
        var dz = MathF.Max(MathF.Abs(local.Z) - Half.Y, 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>Radius of the circle around the centre that holds the box.</summary>
    public float Reach => Half.Length();
}
