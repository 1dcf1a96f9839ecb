/*
 * Boots the main scene with start options asking for level 7 and test-gun mode, then checks that
 * both took effect and that the level reached the PlayerData file.
 */
using Hatchling.Content;

namespace Hatchling.Game.Tests.Core;

public sealed class GameStartOptionsTest
{
    [Fact]
    public void A_start_level_is_saved_and_built_and_the_test_gun_mode_set_once()
    {
        using var files = new TestGame(new()
        {
            Scene = GameScenes.MainScene,
            StoryDialogs = true,
            StartOptions = new GameStartOptions { Level = 7, TestGunMode = true },
        });
        var context = files.Context;

        Assert.Equal(7, Map.Instance.CurLv);
        Assert.True(GameMgr.Instance.testGunMode);
        Assert.Contains("\"curLv\":7", File.ReadAllText(Path.Combine(files.DataDirectory, "PlayerData")), StringComparison.Ordinal);
        // The start consumes the options, so they must no longer be registered afterwards.
        Assert.False(context.Singletons.TryGet<GameStartOptions>(out _));
    }
}
