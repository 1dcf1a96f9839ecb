using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// One placeable map item: its template name, what it is for, and the box collider it stands on
/// (obstacles and weapon stands; decoration has none). Sizes are in the item's local units.
/// </summary>
public sealed record ItemKind(string Name, ItemRole Role, SingleType SingleType, Vector3 ColliderSize, Vector3 ColliderCenter)
{
    public bool IsObs => Role == ItemRole.Obstacle;

    public bool HasCollider => Role != ItemRole.Decoration;

    /// <summary>The half extents on the ground (x, z) of the collider, or of the look for decoration.</summary>
    public Vector2 HalfFootprint => new(ColliderSize.X * 0.5f, ColliderSize.Z * 0.5f);
}
