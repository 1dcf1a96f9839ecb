using System.Numerics;

namespace Hatchling.Engine;

/// <summary>An oriented box: <see cref="Size"/> in the node's local units around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Invalidate();
        }
    }

    private protected override WorldShape BuildShape()
    {
        var half = Vector3.Abs(size) * 0.5f * AbsoluteScale;
        return WorldShape.Box(WorldCenter, Node.Rotation, half);
    }
}
