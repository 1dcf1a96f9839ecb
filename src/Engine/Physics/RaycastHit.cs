using System.Numerics;

namespace Hatchling.Engine;

/// <summary>One hit of a ray or shape cast. <see cref="Collider"/> is null in an empty hit.</summary>
public struct RaycastHit
{
    /// <summary>Where the cast touched the collider (for a shape already overlapping at the start: the cast's centre).</summary>
    public Vector3 Point;

    /// <summary>The collider's surface normal at the point, facing the cast (opposite the direction for a start overlap).</summary>
    public Vector3 Normal;

    /// <summary>Travel along the direction to the hit; 0 for a shape already overlapping at the start.</summary>
    public float Distance;

    public Collider? Collider;

    public readonly Node? Node => Collider?.Node;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
