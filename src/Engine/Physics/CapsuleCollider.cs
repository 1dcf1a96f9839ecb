using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A capsule standing along the node's local y axis. <see cref="Height"/> includes both caps; a height below
/// twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Invalidate();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Invalidate();
        }
    }

    private protected override WorldShape BuildShape()
    {
        var scale = AbsoluteScale;
        var worldRadius = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
        var halfSegment = MathF.Max(0f, (MathF.Abs(height) * 0.5f * scale.Y) - worldRadius);
        var worldCenter = WorldCenter;
        var up = Node.Up * halfSegment;
        return WorldShape.Round(ShapeKind.Capsule, worldCenter - up, worldCenter + up, worldRadius);
    }
}
