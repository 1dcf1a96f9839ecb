using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Four corners of a piece of an image in the node's local units, counter-clockwise from the top-left
/// (top-left, bottom-left, bottom-right, top-right), with texture coordinates inside the sprite
/// (0..1, v up). A triangle repeats its last corner.
/// </summary>
public struct UiQuad
{
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
}
