using System.Numerics;

namespace Hatchling.Content;

/// <summary>A shape for the sprite painter: a signed distance (negative inside) and the box it lies in.</summary>
internal interface IPaintShape
{
    Vector2 Min { get; }

    Vector2 Max { get; }

    float Distance(Vector2 p);
}
