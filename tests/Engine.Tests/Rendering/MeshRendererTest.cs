/*
 * Covers the renderer's place in the context's registry, per-renderer property blocks, material
 * copying and the fog formula. The registry test changes node and component state and reads the
 * list after each round of changes. The block and material tests change the source after handing
 * it over, which shows whether the receiver holds its own values. The fog test needs no context,
 * since visibility is computed from the settings and a distance.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

public sealed class MeshRendererTest
{
    [Fact]
    public void Renderers_are_registered_only_while_enabled_and_active()
    {
        using var test = new RenderTestContext();
        var registry = test.Context.Rendering;
        var parent = new Node(test.Context, "Parent");
        var first = new Node(test.Context, "First", parent).AddComponent<MeshRenderer>();
        var second = new Node(test.Context, "Second").AddComponent<MeshRenderer>();
        var third = new Node(test.Context, "Third").AddComponent<MeshRenderer>();
        Assert.Equal(3, registry.Renderers.Count);

        // Two separate ways out of the registry: First goes because its parent is inactive, Second
        // because the component itself is disabled. Third is untouched and must be the one left.
        parent.SetActive(false);
        second.Enabled = false;
        Assert.Equal([third], registry.Renderers);

        parent.SetActive(true);
        second.Enabled = true;
        third.Node.Destroy();
        // The count is read only after a frame has run, so the destroyed node has had a whole
        // frame to leave the list.
        test.Context.RunFrame(1f / 30f);
        Assert.Equal(2, registry.Renderers.Count);
        Assert.Contains(first, registry.Renderers);
        Assert.Contains(second, registry.Renderers);
    }

    [Fact]
    public void SetPropertyBlock_copies_so_one_block_can_fill_many_renderers()
    {
        using var test = new RenderTestContext();
        var red = new Vector4(1f, 0f, 0f, 1f);
        var block = new MaterialPropertyBlock();
        var a = new Node(test.Context, "A").AddComponent<MeshRenderer>();
        var b = new Node(test.Context, "B").AddComponent<MeshRenderer>();

        block.SetColor(ShaderProperty.DiffuseColor, red);
        block.SetFloat(ShaderProperty.RampColor, 0.5f);
        a.SetPropertyBlock(block);
        // Changing the block between the two calls is the point: had the first renderer kept a
        // reference, it would now read 0.25 instead of 0.5.
        block.SetFloat(ShaderProperty.RampColor, 0.25f);
        b.SetPropertyBlock(block);

        Assert.True(a.PropertyBlock!.TryGetFloat(ShaderProperty.RampColor, out var rampA));
        Assert.Equal(0.5f, rampA);
        Assert.True(b.PropertyBlock!.TryGetFloat(ShaderProperty.RampColor, out var rampB));
        Assert.Equal(0.25f, rampB);

        var readBack = new MaterialPropertyBlock();
        a.GetPropertyBlock(readBack);
        Assert.True(readBack.TryGetVector(ShaderProperty.DiffuseColor, out var colour));
        Assert.Equal(red, colour);

        a.SetPropertyBlock(null);
        Assert.Null(a.PropertyBlock);
        // The target still holds the colour and float from the earlier read, so it ends up empty
        // only if reading from a renderer without a block clears it.
        a.GetPropertyBlock(readBack);
        Assert.True(readBack.IsEmpty);
    }

    [Fact]
    public void Material_defaults_and_copies()
    {
        var material = new Material("Hero");
        Assert.Equal(Vector4.One, material.Color);
        Assert.Null(material.MainTexture);
        Assert.False(material.IsTransparent);

        material.Color = new Vector4(0f, 0f, 0f, 1f);
        material.SetFloat(ShaderProperty.AnimSpeed, 2f);
        material.RenderQueue = Material.TransparentQueue;
        // The copy is taken after three edits and before the colour is reset, so it must keep
        // black, the speed of 2 and the queue that makes it transparent.
        var copy = new Material(material, "HeroCopy");
        material.Color = Vector4.One;

        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), copy.Color);
        Assert.Equal(2f, copy.GetFloat(ShaderProperty.AnimSpeed));
        Assert.True(copy.IsTransparent);
    }

    [Theory]
    [InlineData(FogMode.Linear, 10f, 20f, 0f, 5f, 1f)]
    [InlineData(FogMode.Linear, 10f, 20f, 0f, 15f, 0.5f)]
    [InlineData(FogMode.Linear, 10f, 20f, 0f, 25f, 0f)]
    [InlineData(FogMode.Exponential, 0f, 0f, 0.1f, 10f, 0.36788f)]
    [InlineData(FogMode.ExponentialSquared, 0f, 0f, 0.1f, 10f, 0.36788f)]
    public void Fog_visibility_follows_its_mode(FogMode mode, float start, float end, float density, float distance, float expected)
    {
        var settings = new RenderSettings { Fog = true, FogMode = mode, FogStartDistance = start, FogEndDistance = end, FogDensity = density };

        // Linear fog gives (end - distance) / (end - start), held within 0 and 1: (20 - 15) / 10 =
        // 0.5, while distance 5 would give 1.5 and is cut to 1. In both exponential rows density
        // times distance is 1, and 1 squared is still 1, so both expect e^-1, about 0.36788.
        Assert.Equal(expected, settings.Visibility(distance), 4);
        settings.Fog = false;
        Assert.Equal(1f, settings.Visibility(distance));
    }
}
