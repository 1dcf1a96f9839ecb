/*
 * Plays the packaged main scene on the headless host, each test starting from a chosen saved
 * level. The tests drive the game through GameMgr (StartPlay, RestartLv, NextLv) and through
 * InPlay, which moves the hero and kills enemies, then step frames so that the game can react.
 * Results are read from the shared singletons: the game state, the saved level, the enemy list and
 * the pool counters.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Core;

/// <summary>The game flow on Content's main scene: start-up, the level end on ordinary and boss levels, rebuilding.</summary>
public sealed class MainSceneFlowTest
{
    [Fact]
    public void Start_up_builds_the_saved_level_in_the_fixed_order_and_waits_at_the_start_area()
    {
        using var world = new TestGame(TestGameOptions.InScene(1));
        var map = InPlay.Map;
        var hero = InPlay.Hero;

        Assert.Equal(GameState.UnStart, TestGame.Data.gameState);
        Assert.Equal(30, world.Context.Time.TargetFrameRate);
        Assert.NotNull(ResourcesManager.Instance.objPool);
        Assert.NotEmpty(map.sectionList);

        // The enemy manager was ready before the build (it counted what the build registered) ...
        Assert.True(EnemyMgr.Instance.enemyList.Count > 0);
        Assert.Equal(EnemyMgr.Instance.enemyList.Count, TestGame.Data.maxEnemyCount);

        // ... and the hero was placed after it: at the start area, at height 0, knowing where the end is.
        var start = map.startArea!.Node.LocalPosition;
        Assert.Equal(new Vector3(start.X, 0f, start.Z), hero.Node.LocalPosition);
        Assert.Equal(map.endPoint!.Node.Position, hero.endpointPositon);
        Assert.NotNull(hero.modelTransform);
        Assert.NotNull(map.guidePoint);
        Assert.False(world.LoggedError("load fail"));
    }

    [Fact]
    public void Touching_the_open_end_point_wins_and_the_fly_object_carries_the_hero_off()
    {
        using var world = new TestGame(TestGameOptions.InScene(1));
        GameMgr.Instance.StartPlay();
        // Enemies stay alive in this test, so a large invincible time keeps their hits from ending
        // the run before the end point does.
        InPlay.Hero.playerDetect!.invincibleTime = 1000f;

        InPlay.PutHeroAt(InPlay.Map.endPoint!.Node.Position);
        world.Host.Step(3);

        Assert.Equal(GameState.End_Win, TestGame.Data.gameState);
        // The win itself advances the saved level, from 1 to 2, before any call to NextLv.
        Assert.Equal(2, PlayerData.Instance.CurLv);
        world.Host.StepSeconds(2.1f);
        // The hero hangs under the fly object at the first check and has no parent at the second,
        // so the release falls between the two 2.1 s waits.
        Assert.Same(InPlay.Map.endFlyObj, InPlay.Hero.Node.Parent);
        world.Host.StepSeconds(2.1f);
        Assert.Null(InPlay.Hero.Node.Parent);
    }

    [Fact]
    public void On_level_10_the_end_point_stays_closed_until_the_last_enemy_dies()
    {
        using var world = new TestGame(TestGameOptions.InScene(10));
        var endPoint = InPlay.Map.endPoint!;
        GameMgr.Instance.StartPlay();
        InPlay.Hero.playerDetect!.invincibleTime = 1000f;

        // The closed end point is an inactive node, which is why standing on it for three frames
        // leaves the state at Playing.
        Assert.False(endPoint.Node.ActiveSelf);
        InPlay.PutHeroAt(endPoint.Node.Position);
        world.Host.Step(3);
        Assert.Equal(GameState.Playing, TestGame.Data.gameState);

        InPlay.KillAll();
        // Killing the last enemy opens the end point within the same call, with no frame stepped
        // in between.
        Assert.True(endPoint.Node.ActiveSelf);
        world.Host.StepSeconds(1.6f);
        InPlay.PutHeroAt(endPoint.Node.Position);
        world.Host.Step(3);

        Assert.Equal(GameState.End_Win, TestGame.Data.gameState);
        Assert.Equal(11, PlayerData.Instance.CurLv);
    }

    [Fact]
    public void Ten_restarts_and_ten_rebuilds_leave_nothing_over_in_the_pools()
    {
        using var world = new TestGame(TestGameOptions.InScene(3));
        var gameMgr = GameMgr.Instance;
        gameMgr.StartPlay();
        // One full play and restart comes before the baseline, so whatever a first round adds to
        // the pools is already counted.
        gameMgr.RestartLv();
        var pools = new[] { "ObjPool", "WeaponPool", "GamePSPool" };
        // ToArray takes the numbers now. A lazy Select would be evaluated only at the assertion
        // and would compare the pools with themselves.
        var spawned = pools.Select(p => world.Pool(p).TotalSpawned).ToArray();
        var created = pools.Select(p => world.Pool(p).TotalCreated).ToArray();

        for (var i = 0; i < 10; i++)
        {
            gameMgr.StartPlay();
            gameMgr.RestartLv();
            world.Host.Step();
        }

        for (var i = 0; i < 10; i++)
        {
            PlayerData.Instance.CurLv = 3; // the next level is the same layout again
            gameMgr.NextLv();
            world.Host.Step();
        }

        Assert.Equal(spawned, pools.Select(p => world.Pool(p).TotalSpawned));
        Assert.Equal(created, pools.Select(p => world.Pool(p).TotalCreated));
        Assert.Equal(GameState.UnStart, TestGame.Data.gameState);
        // Enemies of the earlier builds must have left the list, otherwise it would outgrow the
        // count of the current level.
        Assert.Equal(TestGame.Data.maxEnemyCount, EnemyMgr.Instance.enemyList.Count);
    }
}
