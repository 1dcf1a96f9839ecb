/*
 * Checks that UVAnimation moves a material's texture offset by direction, speed and frame time,
 * and writes it with the tiling into one vector: tiling in X and Y, offset in Z and W.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Effect;

public sealed class UVAnimationTest : IDisposable
{
    private readonly FightDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_texture_keeps_its_tiling_and_scrolls_along_the_direction_with_frame_time()
    {
        var material = new Material("Road");
        var uv = new Node(world.Context, "Road").AddComponent<UVAnimation>();
        uv.material = material;
        uv.speed = 2f;
        uv.direction = new Vector2(1f, -0.5f);
        uv.scale = new Vector2(3f, 4f);
        world.Host.FrameTime = 0.25f;

        // Four frames of 0.25 s make 1 s, so the offset is 2 x (1, -0.5) = (2, -1).
        world.Host.Step(4);

        var st = material.GetVector(ShaderProperty.MainTexST);
        Assert.Equal(3f, st.X);
        Assert.Equal(4f, st.Y);
        Assert.Equal(2f, st.Z, 5);
        Assert.Equal(-1f, st.W, 5);
    }

    [Fact]
    public void Without_a_material_it_does_nothing()
    {
        var uv = new Node(world.Context, "Road").AddComponent<UVAnimation>();

        world.Host.Step(3);

        // Tiling 1 and offset 0, unchanged after three frames, so no scroll builds up without a
        // material.
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), uv.uvOffset);
    }
}
