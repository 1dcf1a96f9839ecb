using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// One live particle. The public fields are what a renderer draws (a camera-facing quad): world position,
/// size (edge length in world units), RGBA colour 0..1 and rotation about the view axis in degrees.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;
    public Vector4 Color;
    public float Rotation;

    internal Vector3 SimulatedPosition;
    internal Vector3 Velocity;
    internal float Age;
    internal float Lifetime;
    internal float StartSize;
    internal Vector4 StartColor;
    internal float AngularVelocity;
}
