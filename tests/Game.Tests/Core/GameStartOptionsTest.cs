using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game.Tests.Data;

namespace Hatchling.Game.Tests.Core;

public sealed class GameStartOptionsTest
{
    [Fact]
    public void A_start_level_is_saved_and_built_and_the_test_gun_mode_set_once()
    {
        using var files = TestWorld.Packaged();
        var context = files.Context;
        var host = new HeadlessHost(context);
        context.Singletons.Set(new GameStartOptions { Level = 7, TestGunMode = true });
        GameScenes.Register(context);

        context.Scenes.LoadSceneNow(GameScenes.MainScene);
        host.Step();

        Assert.Equal(7, Map.Instance.CurLv);
        Assert.True(GameMgr.Instance.testGunMode);
        Assert.Contains("\"curLv\":7", File.ReadAllText(Path.Combine(files.DataDirectory, "PlayerData")), StringComparison.Ordinal);
        Assert.False(context.Singletons.TryGet<GameStartOptions>(out _));
    }
}
