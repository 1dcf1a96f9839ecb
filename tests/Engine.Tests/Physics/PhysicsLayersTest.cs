using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Physics;

public sealed class PhysicsLayersTest
{
    [Fact]
    public void Names_map_to_numbers_and_masks_and_unknown_names_to_nothing()
    {
        var layers = new PhysicsLayers();
        layers.SetLayerName(8, "Enemy");
        layers.SetLayerName(31, "Ground");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(8, layers.NameToLayer("Enemy"));
        Assert.Equal(-1, layers.NameToLayer("Missing"));
        Assert.Equal(-1, layers.NameToLayer(""));
        Assert.Equal("Ground", layers.LayerToName(31));
        Assert.Equal(string.Empty, layers.LayerToName(40));
        Assert.Equal((1 << 8) | (1 << 31), layers.GetMask("Enemy", "Missing", "Ground"));
        Assert.Equal(0, layers.GetMask());
    }

    [Fact]
    public void An_unknown_name_in_a_mask_is_logged()
    {
        using var engine = new TestEngine();
        var context = engine.Context;
        context.Physics.Layers.SetLayerName(8, "Enemy");

        Assert.Equal(1 << 8, context.Physics.Layers.GetMask("Enemy", "Enemies"));
        Assert.True(context.Logger.Contains(LogLevel.Warning, "'Enemies'"));
        Assert.False(context.Logger.Contains(LogLevel.Warning, "'Enemy'"));
    }

    [Fact]
    public void Ignoring_a_pair_is_symmetric_and_can_be_undone()
    {
        var layers = new PhysicsLayers();
        Assert.False(layers.GetIgnoreLayerCollision(3, 4));

        layers.IgnoreLayerCollision(3, 4);
        Assert.True(layers.GetIgnoreLayerCollision(4, 3));
        Assert.False(layers.GetIgnoreLayerCollision(3, 3));

        layers.IgnoreLayerCollision(4, 3, ignore: false);
        Assert.False(layers.GetIgnoreLayerCollision(3, 4));
        Assert.True(layers.GetIgnoreLayerCollision(-1, 0));
    }
}
