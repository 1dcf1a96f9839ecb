/*
 * Each test starts its own SceneDriver world, feeds it a level number, key reports or application
 * focus and pause events, and then reads the result from the game's shared singletons. Those
 * singletons serve the running world, so they are read only after the driver is created.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Scene;

/// <summary>
/// The real main scene past the level table, under the keyboard, and losing the window's focus in play.
/// </summary>
public sealed class ProgressInPlayTest
{
    private static GameData Data => GameData.Instance;

    /// <summary>
    /// Both cases reuse the row ten below the level, which keeps the last digit: 110 takes row 100
    /// and 101 takes row 91.
    /// </summary>
    [Theory]
    [InlineData(101, 91)]
    [InlineData(110, 100)]
    public void A_level_past_the_table_is_built_from_the_row_it_reuses(int lv, int row)
    {
        using var world = new SceneDriver(lv);
        var levels = LevelData.Instance;
        var layoutId = levels.randomMapId;
        var layout = MapData.Instance.LoadMap(layoutId)!;

        Assert.Equal(lv, levels.randomLv);
        // The first character of the layout id is its map type, which must be among those the row
        // allows.
        Assert.Contains(layoutId[0], levels.GetRandomMapType(row));
        Assert.Equal(layout.sectionList.Count, Map.Instance.sectionList.Count);
        Assert.Equal(levels.GetLevelTheme(row), Map.Instance.levelTheme);
        Assert.False(Map.Instance.isLvDataMissing);

        // Every tenth level stays a boss level: its end point waits for the last kill.
        Assert.Equal(GameData.IsBossLv(lv), !Map.Instance.endPoint!.Node.ActiveSelf);
        Assert.DoesNotContain(world.Context.Logger.Recent, static line => line.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    public void The_move_keys_start_the_level_and_run_the_hero_until_let_go(Key key, float x, float z)
    {
        using var world = new SceneDriver();
        var start = world.Hero.LocalPosition;

        world.Context.Input.ReportKey(key, true);
        world.Host.Step(15);
        var moved = world.Hero.LocalPosition - start;
        world.Context.Input.ReportKey(key, false);
        // The release gets two frames to take effect before the resting position is read; the ten
        // frames after that must not move the hero.
        world.Host.Step(2);
        var stopped = world.Hero.LocalPosition;
        world.Host.Step(10);

        Assert.Equal(GameState.Playing, Data.gameState);
        // The dot product counts only travel along the key's direction: for A, a move of -2 in x
        // gives 2, while running the wrong way gives a negative number.
        Assert.True(Vector3.Dot(moved, new Vector3(x, 0f, z)) > 1f, $"moved {moved}");
        Assert.True(Vector3.Distance(stopped, world.Hero.LocalPosition) < 0.01f);
    }

    [Fact]
    public void Losing_focus_in_play_pauses_the_level_and_mutes_the_sound_until_focus_returns_then_the_pause_panel_holds_it()
    {
        using var world = new SceneDriver(2);
        world.Drag(new Vector2(0f, 1f), 20);
        world.Lift();
        Assert.Equal(GameState.Playing, Data.gameState);

        world.Context.SendApplicationFocus(false);
        world.Context.SendApplicationPause(true);
        // ToList takes the positions now; a lazy query would run again at the comparison and match
        // the later positions with themselves.
        var enemies = EnemyMgr.Instance.enemyList.Select(static e => e.Node.LocalPosition).ToList();
        var hero = world.Hero.LocalPosition;
        world.Host.Step(90);

        Assert.Equal(GameState.Pause, Data.gameState);
        Assert.True(world.Context.Audio.IsAllPaused);
        Assert.Equal(enemies, EnemyMgr.Instance.enemyList.Select(static e => e.Node.LocalPosition));
        Assert.Equal(hero, world.Hero.LocalPosition);

        world.Context.SendApplicationFocus(true);
        world.Context.SendApplicationPause(false);
        world.Host.Step();

        // Returning focus brings back the sound only; the level stays paused, now under the pause
        // panel.
        Assert.Equal(GameState.Pause, Data.gameState);
        Assert.True(UIManager.Instance!.IsShown(PanelType.PausePanel));
        Assert.False(world.Context.Audio.IsAllPaused);
    }

    [Fact]
    public void A_focus_loss_outside_play_leaves_the_level_where_it_was_but_still_mutes()
    {
        using var world = new SceneDriver();

        // No frame is stepped in this test, so the mute and its end must both happen within the
        // calls themselves.
        world.Context.SendApplicationPause(true);
        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.True(world.Context.Audio.IsAllPaused);
        world.Context.SendApplicationPause(false);

        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.False(world.Context.Audio.IsAllPaused);
    }
}
