using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A collider's shape placed in world space. A sphere is a capsule whose segment is a point, so the
/// round shapes share one code path: <see cref="SegmentA"/>..<see cref="SegmentB"/> swept by <see cref="Radius"/>.
/// A box is its centre, unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Quaternion Rotation;
    public float Radius;
    public Vector3 SegmentA;
    public Vector3 SegmentB;
    public Aabb Bounds;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    /// <summary>Half of the smallest extent: how far the shape may move in one go without skipping a thin wall.</summary>
    public readonly float SmallestExtent => IsRound ? Radius : MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z));

    public static WorldShape Round(ShapeKind kind, Vector3 a, Vector3 b, float radius)
    {
        var shape = new WorldShape { Kind = kind, SegmentA = a, SegmentB = b, Center = (a + b) * 0.5f, Radius = radius, Rotation = Quaternion.Identity };
        var r = new Vector3(radius);
        shape.Bounds = new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        return shape;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        var extent = new Vector3(
            (MathF.Abs(shape.AxisX.X) * halfExtents.X) + (MathF.Abs(shape.AxisY.X) * halfExtents.Y) + (MathF.Abs(shape.AxisZ.X) * halfExtents.Z),
            (MathF.Abs(shape.AxisX.Y) * halfExtents.X) + (MathF.Abs(shape.AxisY.Y) * halfExtents.Y) + (MathF.Abs(shape.AxisZ.Y) * halfExtents.Z),
            (MathF.Abs(shape.AxisX.Z) * halfExtents.X) + (MathF.Abs(shape.AxisY.Z) * halfExtents.Y) + (MathF.Abs(shape.AxisZ.Z) * halfExtents.Z));
        shape.Bounds = new Aabb(center - extent, center + extent);
        return shape;
    }

    public void Translate(Vector3 delta)
    {
        Center += delta;
        SegmentA += delta;
        SegmentB += delta;
        Bounds = Bounds.Translated(delta);
    }

    public readonly Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public readonly Vector3 DirectionToWorld(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public readonly Vector3 DirectionToLocal(Vector3 world) => new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));
}
