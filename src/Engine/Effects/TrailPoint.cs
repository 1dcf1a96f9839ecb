using System.Numerics;

namespace Hatchling.Engine;

/// <summary>One point of a trail as a renderer draws it: world position, width and RGBA colour 0..1.</summary>
public struct TrailPoint
{
    public Vector3 Position;
    public float Width;
    public Vector4 Color;

    internal double BornAt;
}
