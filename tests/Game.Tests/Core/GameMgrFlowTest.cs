/*
 * Drives GameMgr through start, pause, win, death, restart and application events. The constructor
 * builds a small level at player level 5 and initialises the advertising and the controller, so
 * each test begins with an unstarted level. Results are read from GameData, PlayerData, the saved
 * file, the log and the requests kept by the recording bridge. Some tests call the controller's
 * update methods directly, others step the host when timers or component callbacks must run.
 */
using Hatchling.Engine;
using Hatchling.Game.Tests.Level;

namespace Hatchling.Game.Tests.Core;

/// <summary>
/// The flow controller over the small level scene of the level tests (the full main scene has its
/// own tests): run states, what each operation sends and saves, and the per-frame gating.
/// </summary>
public sealed class GameMgrFlowTest : IDisposable
{
    private readonly LevelDriver world;
    private readonly RecordingBridge bridge;
    private readonly GameMgr gameMgr;

    /// <summary>
    /// The recording bridge has to be in place and the channel chosen before the advertising is
    /// initialised, so that its requests are recorded and it starts with that channel. GameMgr.Init
    /// comes last and builds the level.
    /// </summary>
    public GameMgrFlowTest()
    {
        world = new LevelDriver(playerLv: 5);
        bridge = new RecordingBridge(new SimulatedPlatformBridge(world.Context));
        world.Context.Platform = bridge;
        BuildSetting.Instance.adChannel = AdChannelsType.OPPO; // a channel with a level-start advertisement
        ADInterface.Instance.Init();
        AdManager.Instance.Init();
        AdManager.Instance.SetReady();
        gameMgr = GameMgr.Instance;
        gameMgr.Init();
    }

    public void Dispose() => world.Dispose();

    private static GameData Data => GameData.Instance;

    /// <summary>
    /// Calls the controller alone, without the host, so only what GameMgr.LateUpdate passes on can
    /// move.
    /// </summary>
    private void LateUpdates(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            gameMgr.LateUpdate();
        }
    }

    /// <summary>
    /// Matches part of a recorded request, so a test can name an event with its arguments or just a
    /// method.
    /// </summary>
    private int Count(string fragment) => bridge.Requests.Count(c => c.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void Init_builds_the_saved_level_and_waits_for_the_first_touch()
    {
        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.Equal(3, world.Map.sectionList.Count);
        Assert.Equal(1, MapWeaponMgr.Instance.maxWeaponNum);
        Assert.NotNull(ResourcesManager.Instance.objPool);
    }

    [Fact]
    public void StartPlay_starts_the_level_once()
    {
        gameMgr.StartPlay();
        // The second call must change nothing; the counts of exactly 1 below would catch a
        // repeated event.
        gameMgr.StartPlay();

        Assert.Equal(GameState.Playing, Data.gameState);
        Assert.Equal(1, Count("SendEvent(Level_Start,level-5|skill-" + PlayerData.Instance.CurSkillId + ")"));
        Assert.Equal(1, Count("CPLevelStart"));
    }

    [Theory]
    [InlineData(GameState.UnStart)]
    [InlineData(GameState.End_Win)]
    [InlineData(GameState.End_Lose)]
    public void Pause_and_resume_only_leave_and_return_to_playing(GameState state)
    {
        Data.gameState = state;
        gameMgr.GamePause();
        Assert.Equal(state, Data.gameState);
        gameMgr.GameResume();
        Assert.Equal(state, Data.gameState);

        // From here on the state is one in which pausing works: resuming while playing changes
        // nothing, and only a pause followed by a resume makes the round trip.
        Data.gameState = GameState.Playing;
        gameMgr.GameResume();
        Assert.Equal(GameState.Playing, Data.gameState);
        gameMgr.GamePause();
        Assert.Equal(GameState.Pause, Data.gameState);
        Assert.True(world.LoggedInfo("Game Pause"));
        gameMgr.GameResume();
        Assert.Equal(GameState.Playing, Data.gameState);
    }

    [Fact]
    public void The_level_objects_update_only_while_playing()
    {
        var weapon = MapWeaponMgr.Instance.allMapWeapon[0];
        var turned = weapon.LocalEulerAngles.Y;

        LateUpdates(3);
        Assert.Equal(turned, weapon.LocalEulerAngles.Y, 3);

        gameMgr.StartPlay();
        LateUpdates(3);
        // The weapon turns one degree per LateUpdate, so three calls add 3; the last argument is
        // the number of decimals compared.
        Assert.Equal(turned + 3f, weapon.LocalEulerAngles.Y, 2);

        gameMgr.GamePause();
        LateUpdates(3);
        Assert.Equal(turned + 3f, weapon.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(GameState.UnStart)]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.End_Win)]
    [InlineData(GameState.End_Lose)]
    public void Outside_play_enemies_and_props_stand_still_while_effects_run_on(GameState state)
    {
        world.Host.Step(); // one frame, so the callbacks below see a frame time
        var jewel = world.DropJewel();
        var effect = new GamePSParam(LevelDriver.EffectTemplate, 0.05f, System.Numerics.Vector3.Zero);
        GamePSPool.Instance.PlayPS(effect);
        Data.gameState = state;

        // The host is not stepped again, so each round reads the frame time of that single step;
        // together the five must outlast the effect's 0.05 s.
        for (var i = 0; i < 5; i++)
        {
            gameMgr.FixedUpdate();
            gameMgr.LateUpdate();
        }

        Assert.Equal(0f, EnemyMgr.Instance.checkTimeCount);
        Assert.Equal(3f, jewel.recycleTime);
        Assert.Null(effect.psTrans); // placed, lived its 0.05 s and went back

        // The counter-check: one round in play moves both timers, so they stood still above
        // because of the state and not because the setup was idle.
        Data.gameState = GameState.Playing;
        gameMgr.FixedUpdate();
        gameMgr.LateUpdate();
        Assert.True(EnemyMgr.Instance.checkTimeCount > 0f);
        Assert.True(jewel.recycleTime < 3f);
    }

    [Fact]
    public void A_win_reports_the_level_just_won_and_saves_the_next_one()
    {
        gameMgr.StartPlay();

        gameMgr.FinishLv();

        Assert.Equal(GameState.End_Win, Data.gameState);
        // The event must carry the level from before the increase, although CurLv already holds 6
        // when FinishLv returns.
        Assert.Equal(1, Count("SendEvent(Level_Success,level-5)"));
        Assert.Equal(6, PlayerData.Instance.CurLv);
        // Reading the file shows that the win itself saved the record, not only changed it in
        // memory.
        Assert.Contains("\"curLv\":6", File.ReadAllText(Path.Combine(world.DataDirectory, "PlayerData")), StringComparison.Ordinal);
        Assert.True(world.LoggedInfo("Lv finish : "));
    }

    [Fact]
    public void A_win_flies_the_hero_off_and_without_a_fly_object_goes_straight_to_the_flights_end()
    {
        gameMgr.StartPlay();
        // Kept in a variable because the node is destroyed further down and the end of the test
        // still asks about the component.
        var flyObj = world.FlyObj.GetComponent<GameEndFlyObj>()!;
        world.Host.Step(); // the fly object starts

        gameMgr.FinishLv();
        world.Host.StepSeconds(4.2f);
        Assert.Null(PlayerController.Instance.Node.Parent); // carried, then let go at the end of the flight

        world.FlyObj.Destroy();
        world.Host.Step();
        PlayerData.Instance.CurLv = 8; // level 6 has no row in the fixtures, and a level without data is never won
        // FinishLv has already raised CurLv, so NextLv builds the level CurLv holds, here the 8
        // just set, without adding one.
        gameMgr.NextLv();
        gameMgr.StartPlay();
        gameMgr.FinishLv();
        Assert.True(world.LoggedError("GameEndFlyObj is missing"));
        Assert.True(flyObj.IsDestroyed);
    }

    [Fact]
    public void A_win_collects_the_jewels_still_lying_and_a_restart_discards_them()
    {
        gameMgr.StartPlay();
        world.DropJewel();
        world.DropJewel();
        gameMgr.FinishLv();
        // Both jewels were never picked up, so the count of 2 comes from FinishLv collecting them
        // as it empties the list.
        Assert.Equal(2, Data.curLvJewelCount);
        Assert.Empty(PropMgr.Instance.allProps);

        gameMgr.NextLv();
        gameMgr.StartPlay();
        world.DropJewel();
        // Sets the lost state directly, which leaves out the save and the delayed step of
        // PlayerDead.
        Data.gameState = GameState.End_Lose;
        gameMgr.RestartLv();
        // A count of 0 tells discarding from collecting, and the pool check below shows that the
        // jewel object was handed back as well.
        Assert.Equal(0, Data.curLvJewelCount);
        Assert.Empty(PropMgr.Instance.allProps);
        Assert.Equal(0, world.ObjPool.CountSpawned(PropMgr.JewelName));
    }

    [Fact]
    public void A_death_saves_the_death_count_at_once_and_calls_the_reborn_step_after_0_8_s()
    {
        gameMgr.StartPlay();
        // Read before the death, so the saved value can be compared with one more than whatever
        // the record started at.
        var deaths = PlayerData.Instance.PlayerDeadCount;

        gameMgr.PlayerDead();

        Assert.Equal(GameState.End_Lose, Data.gameState);
        Assert.Contains("\"playerDeadCount\":" + (deaths + 1), File.ReadAllText(Path.Combine(world.DataDirectory, "PlayerData")), StringComparison.Ordinal);
        Assert.True(gameMgr.IsInvoking(nameof(GameMgr.PlayerDeadInvoke)));
        // The two steps bracket the delay: at 0.75 s the call is still pending, at 0.85 s it has
        // been made.
        world.Host.StepSeconds(0.75f);
        Assert.True(gameMgr.IsInvoking(nameof(GameMgr.PlayerDeadInvoke)));
        world.Host.StepSeconds(0.1f);
        Assert.False(gameMgr.IsInvoking(nameof(GameMgr.PlayerDeadInvoke)));

        gameMgr.Reborn();
        Assert.Equal(GameState.Playing, Data.gameState);
    }

    [Fact]
    public void Restart_rebuilds_the_same_level_and_next_builds_the_next_both_unstarted_with_clean_counters()
    {
        gameMgr.StartPlay();
        // Gives the counter a value other than zero, so the check after the restart proves that it
        // was cleaned.
        Data.AddJewel(System.Numerics.Vector3.Zero);
        Data.gameState = GameState.End_Lose;

        gameMgr.RestartLv();

        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.Equal(0, Data.curLvJewelCount);
        Assert.True(world.LoggedInfo("Lv restart"));
        Assert.True(world.LoggedInfo("开始加载第5关"));
        Assert.Equal(3, world.Map.sectionList.Count);
        // The hero must be back at the start of the level, not where the last run left him.
        Assert.Equal(new System.Numerics.Vector3(0, 0, -12), PlayerController.Instance.Node.LocalPosition);

        gameMgr.StartPlay();
        gameMgr.FinishLv();
        gameMgr.NextLv();

        Assert.Equal(GameState.UnStart, Data.gameState);
        Assert.True(world.LoggedInfo("开始加载第6关"));
        Assert.True(world.LoggedInfo("Game End"));
    }

    [Fact]
    public void A_level_built_without_data_is_never_won_and_the_player_stays_at_it()
    {
        PlayerData.Instance.CurLv = 3; // its layout "NOPE" does not exist
        gameMgr.RestartLv();
        gameMgr.StartPlay();

        // Must leave everything as it is: a win here would end the run and raise the level to 4.
        gameMgr.FinishLv();

        Assert.Equal(GameState.Playing, Data.gameState);
        Assert.Equal(3, PlayerData.Instance.CurLv);
        Assert.True(world.LoggedError("Level 3 has no data; it is not won"));
    }

    [Fact]
    public void Going_to_the_background_and_quitting_save_the_player_record()
    {
        var file = Path.Combine(world.DataDirectory, "PlayerData");
        // Removes any earlier save, so that the file's existence afterwards can only come from the
        // call being tested.
        File.Delete(file);

        // False means coming back to the foreground, which saves nothing.
        gameMgr.OnApplicationPause(false);
        Assert.False(File.Exists(file));
        gameMgr.OnApplicationPause(true);
        Assert.True(File.Exists(file));
        File.Delete(file);
        gameMgr.OnApplicationQuit();
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Starting_sets_30_frames_a_second_and_runs_Init()
    {
        // The constructor has already run Init; emptying the map first means the three sections
        // found at the end were built by the second run.
        world.Map.RecycleMap();
        Assert.Empty(world.Map.sectionList);

        // Once enabled, the controller is started by the host's next step, as in the game, instead
        // of by a direct call to Init.
        gameMgr.Enabled = true;
        world.Host.Step();

        Assert.Equal(30, world.Context.Time.TargetFrameRate);
        Assert.Equal(3, world.Map.sectionList.Count);
    }
}
