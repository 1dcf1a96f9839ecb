/*
 * Turns a local radius and the node's scale into a round world shape whose segment has both ends
 * at the centre.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>A sphere; its radius grows with the node's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Invalidate();
        }
    }

    private protected override WorldShape BuildShape()
    {
        var scale = AbsoluteScale;
        // Radius 0.5 at scale (1, 3, 2) gives 1.5; a negative radius counts by its size.
        var worldRadius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var worldCenter = WorldCenter;
        return WorldShape.Round(ShapeKind.Sphere, worldCenter, worldCenter, worldRadius);
    }
}
