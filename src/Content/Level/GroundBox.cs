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

    /// <summary>Ground distance between two boxes (0 when they touch or overlap).</summary>
    public float Gap(GroundBox other)
    {
        if (Overlaps(other))
        {
            return 0f;
        }

        // Between two separate convex footprints the nearest points include a corner of one of them.
        var gap = float.MaxValue;
        for (var k = 0; k < 4; k++)
        {
            gap = MathF.Min(gap, MathF.Min(other.Distance(Corner(k)), Distance(other.Corner(k))));
        }

        return gap;
    }

    /// <summary>Radius of the circle around the centre that holds the box.</summary>
    public float Reach => Half.Length();

    private Vector3 Corner(int k) => Center + Turn(new Vector3((k & 1) == 0 ? -Half.X : Half.X, 0f, (k & 2) == 0 ? -Half.Y : Half.Y), Yaw);

    /// <summary>Separating-axis test over the four edge directions of the two boxes.</summary>
    private bool Overlaps(GroundBox other)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Turn(Vector3.UnitX, Yaw), Turn(Vector3.UnitZ, Yaw), Turn(Vector3.UnitX, other.Yaw), Turn(Vector3.UnitZ, other.Yaw)])
        {
            var between = MathF.Abs(Vector3.Dot(other.Center - Center, axis));
            if (between > Extent(axis) + other.Extent(axis))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Half the box's width along a ground direction.</summary>
    private float Extent(Vector3 axis) =>
        (Half.X * MathF.Abs(Vector3.Dot(Turn(Vector3.UnitX, Yaw), axis))) + (Half.Y * MathF.Abs(Vector3.Dot(Turn(Vector3.UnitZ, Yaw), axis)));
}
