using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Scrolls a material's texture: tiling from scale, offset moving along direction.</summary>
public sealed class UVAnimation : Component
{
    public Material? material;
    public float speed;
    public Vector2 direction;
    public Vector2 scale = Vector2.One;
    public Vector4 uvOffset = new(1f, 1f, 0f, 0f);
}
