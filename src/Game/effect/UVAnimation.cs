/*
 * Each update adds direction times speed times frame time to the offset and writes tiling and
 * offset to the material as one vector.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Scrolls a material's texture: tiling from scale, offset moving along direction.</summary>
public sealed class UVAnimation : Component, IUpdate
{
    public Material? material;
    public float speed;
    public Vector2 direction;
    public Vector2 scale = Vector2.One;
    public Vector4 uvOffset = new(1f, 1f, 0f, 0f);

    public void Update()
    {
        if (material == null)
        {
            return;
        }

        // With speed 0.5, a frame of 0.02 s and direction (1, 0), the offset's Z grows by 0.01.
        var step = speed * Context.Time.DeltaTime;
        uvOffset.X = scale.X;
        uvOffset.Y = scale.Y;
        uvOffset.Z += direction.X * step;
        uvOffset.W += direction.Y * step;
        material.SetVector(ShaderProperty.MainTexST, uvOffset);
    }
}
