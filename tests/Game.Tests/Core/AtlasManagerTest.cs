/*
 * Tests the lookup of sprites by atlas type and name against a tiny atlas with a single sprite.
 * Loaded() registers that atlas before it initialises the manager, because Init does the loading;
 * the last test leaves the registration out to see the failure.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class AtlasManagerTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    private AtlasManager Loaded()
    {
        var atlas = new SpriteAtlas("UIAtlas", 64, 64);
        atlas.Add("icon-jewel", 0, 0, 16, 16);
        world.Context.Resources.Register(AtlasManager.UIAtlasPath, () => atlas);
        var manager = AtlasManager.Instance;
        manager.Init();
        return manager;
    }

    [Fact]
    public void A_sprite_of_the_UI_atlas_is_found_by_name()
    {
        var manager = Loaded();

        Assert.Equal("icon-jewel", manager.GetSprite(AtlasType.UIAtlas, "icon-jewel")!.Name);
        Assert.True(manager.Node.KeepAcrossLoads);
    }

    /// <summary>
    /// The last two cases ask for a name the UI atlas does hold, so a lookup that fell back to that
    /// atlas would be caught.
    /// </summary>
    [Theory]
    [InlineData(AtlasType.UIAtlas, "no-such-icon")]
    [InlineData(AtlasType.CarAtlas, "icon-jewel")] // the car atlas is not set in this scene
    [InlineData((AtlasType)7, "icon-jewel")]
    public void A_missing_image_logs_the_atlas_message_and_gives_nothing(AtlasType type, string name)
    {
        var manager = Loaded();

        Assert.Null(manager.GetSprite(type, name));
        Assert.True(world.Logged(LogLevel.Error, "图集中没有 " + name + " 这个图片"));
    }

    [Fact]
    public void A_missing_atlas_logs_load_fail_and_every_lookup_misses()
    {
        // Nothing is registered under the atlas path here, so Init logs the failure and later
        // lookups must return null instead of throwing.
        var manager = AtlasManager.Instance;
        manager.Init();

        Assert.True(world.Logged(LogLevel.Error, "SpriteAtlas/UIAtlas load fail"));
        Assert.Null(manager.GetSprite(AtlasType.UIAtlas, "icon-jewel"));
    }
}
