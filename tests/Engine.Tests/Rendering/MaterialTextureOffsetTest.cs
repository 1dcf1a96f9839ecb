/*
 * Checks how a material stores a texture's offset and whether instance numbers collide. The offset
 * shares one Vector4 with the tiling, x and y for tiling and z and w for offset, so the first test
 * writes tiling through the raw vector and the offset through its own accessor. It works on a copy
 * driven by a tween, which moves only when the host steps.
 */
using System.Numerics;
using Hatchling.Engine.Tests.Core;

namespace Hatchling.Engine.Tests.Rendering;

public sealed class MaterialTextureOffsetTest : EngineTestBase
{
    private const string Mask = "_MaskTex";

    [Fact]
    public void A_texture_offset_keeps_the_tiling_stays_with_its_copy_and_can_be_tweened()
    {
        var shared = new Material("Sweep");
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset(Mask));
        shared.SetVector(Mask + Material.TilingOffsetSuffix, new Vector4(2f, 3f, 0f, 0f));
        var own = new Material(shared, "Sweep (instance)");

        own.SetTextureOffset(Mask, new Vector2(-1f, 0f));
        Context.Tweens.To(own, static m => m.GetTextureOffset(Mask), static (m, v) => m.SetTextureOffset(Mask, v), new Vector2(1f, 0.5f), 0.5f)
            .SetEase(Ease.Linear);
        Host.StepSeconds(0.25f);
        var halfway = own.GetTextureOffset(Mask);
        Host.StepSeconds(0.5f);

        // X travels 2 units in 0.5 s, 4 per second, so 0.2 either side of the midpoint 0 forgives
        // 0.05 s of frame rounding.
        Assert.InRange(halfway.X, -0.2f, 0.2f);
        Assert.Equal(new Vector2(1f, 0.5f), own.GetTextureOffset(Mask));
        Assert.Equal(new Vector4(2f, 3f, 1f, 0.5f), own.GetVector(Mask + Material.TilingOffsetSuffix));
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset(Mask));
    }

    [Fact]
    public void Nodes_and_components_have_instance_numbers_no_other_shares()
    {
        var a = NewNode("A");
        var b = NewNode("B");
        var probe = AddProbe(a, "probe");
        var other = AddProbe(a, "other");

        // The set drops duplicates, so a count of 4 needs four different numbers across nodes and
        // components alike.
        Assert.Equal(4, new HashSet<int> { a.InstanceId, b.InstanceId, probe.InstanceId, other.InstanceId }.Count);
    }
}
