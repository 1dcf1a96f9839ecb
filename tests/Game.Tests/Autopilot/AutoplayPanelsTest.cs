/*
 * Drives the main scene through AutoplayDriver and checks what the autoplay session does between
 * attempts. Each test first steps until the state is Playing, then forces an outcome: an enemy put
 * on the hero, the hero put on the end point, or a level that can be neither won nor lost. After
 * that it steps on and reads the session's results beside the game's own state. Game state is
 * reached through static instances, so a test must create its driver before it touches them.
 */
using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>
/// The flow between plays on the real scene, through the panels' buttons: the first touch waits for the loading
/// screen, deaths are revived (free, then by video) within the attempt, a lost level is retried, a win goes on once
/// the flight has ended, and five lost attempts end the run.
/// </summary>
public sealed class AutoplayPanelsTest
{
    /// <summary>
    /// Frames per simulated second; time limits in seconds are turned into frame counts with it.
    /// </summary>
    private const int Second = 30;

    /// <summary>Frames from a new world to play: every panel loads in its own step before the first touch.</summary>
    private const int StartFrames = 3 * Second;

    private static GameState State => GameData.Instance.gameState;

    [Fact]
    public void The_first_touch_waits_for_the_loading_screen()
    {
        using var world = new AutoplayDriver(level: 1);
        var manager = world.Context.Scene.FindObjectOfType<UIManager>()!;
        // The finger is checked before each step, so a touch made in any frame of the loading
        // phase fails the test in the next pass of the loop.
        while (!manager.IsLoadingFinished)
        {
            Assert.False(world.Session.Pilot.IsFingerDown);
            Assert.Equal(GameState.UnStart, State);
            world.Step();
        }

        Assert.True(world.StepUntil(() => State == GameState.Playing, Second));
    }

    [Fact]
    public void A_death_is_revived_for_free_then_by_video_and_the_attempt_goes_on()
    {
        using var world = new AutoplayDriver(level: 1);
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartFrames));
        world.StepIntoEnemy();
        Assert.Equal(GameState.End_Lose, State);
        Assert.True(world.StepUntil(() => State == GameState.Playing, 2 * Second), "not revived");
        Assert.True(PlayerData.Instance.IsUsedFreeReborn);

        // Waits out the invincibility that follows a revive, plus 0.2 seconds of margin, since
        // contact during it would not kill. Only the host is stepped here: the session gives no
        // new input and Frames does not count these steps.
        world.Host.Step((int)((PlayerController.RebornInvincibleTime + 0.2f) * Second));
        world.StepIntoEnemy();
        Assert.Equal(GameState.End_Lose, State);
        Assert.True(world.StepUntil(() => State == GameState.Playing, 2 * Second), "not revived by the video");
        // The revive has cleared the death count, and the empty results show that neither death
        // was booked as a lost attempt.
        Assert.Equal(0, PlayerData.Instance.PlayerDeadCount);
        Assert.Empty(world.Session.Results);

        world.StepOntoEndPoint();
        // StepOntoEndPoint steps the session before the frame that wins, so the session needs one
        // more step to see the win and record it.
        world.Step();
        var result = Assert.Single(world.Session.Results);
        // Two revives: one free, one by video, both inside the single won attempt.
        Assert.Equal((1, true, 2), (result.Level, result.Won, result.Revives));
    }

    [Fact]
    public void A_death_without_a_revive_is_a_lost_attempt_and_the_level_is_retried()
    {
        using var world = new AutoplayDriver(level: 1);
        // Closes both ways back: the free revive counts as used, and the rewarded video answers
        // with a failure. The next death must then cost the attempt.
        PlayerData.Instance.IsUsedFreeReborn = true;
        world.Platform.RewardedAnswer = AdAnswer.Fail;
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartFrames));
        world.StepIntoEnemy();

        // Taken after the fatal frame, so the difference checked below counts only the frames from
        // the death to the retry.
        var dead = world.Frames;
        Assert.True(world.StepUntil(() => world.Session.Results.Count == 1, 3 * Second), "the loss was not counted");
        var result = world.Session.Results[0];
        Assert.Equal((1, false, 0), (result.Level, result.Won, result.Revives));
        Assert.True(world.StepUntil(() => State == GameState.UnStart, Second), "no retry");
        // The lower bound is the game's own delay after a death; an earlier retry would mean the
        // session had skipped the wait.
        Assert.InRange(world.Frames - dead, (int)(GameMgr.PlayerDeadDelay * Second), 3 * Second);
        Assert.Equal(1, PlayerData.Instance.CurLv);
        Assert.True(world.StepUntil(() => State == GameState.Playing, Second));
        Assert.False(world.Session.IsFinished);
    }

    [Fact]
    public void A_win_goes_on_to_the_next_level_only_after_the_flight_and_the_next_win_ends_the_run()
    {
        using var world = new AutoplayDriver(level: 1, levelsToWin: 2);
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartFrames));
        world.StepOntoEndPoint();
        Assert.Equal(GameState.End_Win, State);

        var won = world.Frames;
        Assert.True(world.StepUntil(() => State != GameState.End_Win, 10 * Second));
        // The win must stay on screen for at least two flight durations, converted to frames;
        // leaving End_Win sooner means continue was pressed too early.
        Assert.True(world.Frames - won >= 2 * GameEndFlyObj.FlyDuration * Second, "continued before the flight ended");
        Assert.Equal(2, PlayerData.Instance.CurLv);

        Assert.True(world.StepUntil(() => State == GameState.Playing, Second));
        // The second win meets levelsToWin, so the step after it records the result and finishes
        // the session.
        world.StepOntoEndPoint();
        world.Step();
        Assert.True(world.Session.Succeeded);
        Assert.Equal(new[] { 1, 2 }, world.Session.Results.Select(static r => r.Level));

        // Done: nobody presses continue, the won level stays on screen.
        world.Host.Step(10 * Second);
        // Only the host was stepped, yet CurLv is already 3: the level number moves on with the
        // win itself, not with the press of continue.
        Assert.Equal(GameState.End_Win, State);
        Assert.Equal(3, PlayerData.Instance.CurLv);
    }

    [Fact]
    public void An_attempt_past_its_time_is_given_up_with_the_kills_it_had_and_the_next_attempt_is_played()
    {
        using var world = new AutoplayDriver(level: 1);
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartFrames));

        // With the end point kept shut the level cannot be won: the pilot fights on until its time is up.
        PlayerController.Instance.playerDetect!.SetInvincibleTime(float.MaxValue);
        // The limit depends on the level's enemy count and boss health, so it can be read only
        // once the level is in play.
        var limit = AutoplaySession.TimeLimit(GameData.Instance.maxEnemyCount, EnemyMgr.Instance.maxBossHP);
        var killedBefore = 0;
        Assert.True(
            world.StepUntil(
                () =>
                {
                    // StepUntil calls this condition before each step, so the end point is shut
                    // again every frame, even if the game opens it in between. It may be null,
                    // hence the conditional access.
                    Map.Instance.endPoint?.Node.SetActive(false);
                    // Keeps the last kill count seen during play and holds it once the state
                    // changes, which gives an upper bound for the kills in the result.
                    killedBefore = State == GameState.Playing ? GameData.Instance.enemyKillCount : killedBefore;
                    return world.Session.Results.Count == 1;
                },
                (int)((limit + 10f) * Second)),
            "not given up");

        var result = world.Session.Results[0];
        Assert.False(result.Won);
        // The attempt may overrun its limit by up to one second, but must not be cut short.
        Assert.InRange(result.Seconds, limit, limit + 1f);
        Assert.InRange(result.Killed, 1, killedBefore);
        Assert.True(world.StepUntil(() => State == GameState.Playing, 3 * Second), "the next attempt did not start");
    }

    [Fact]
    public void Five_lost_attempts_of_one_level_end_the_run_on_the_lost_level_panel()
    {
        using var world = new AutoplayDriver(level: 3);
        // With no free revive and failing videos, each death is a whole lost attempt, so five
        // deaths are enough to use up the run.
        PlayerData.Instance.IsUsedFreeReborn = true;
        world.Platform.RewardedAnswer = AdAnswer.Fail;
        for (var attempt = 1; attempt <= AutoplaySession.MaxAttempts; attempt++)
        {
            // For every attempt after the first, this wait also proves that the session retried
            // the level by itself.
            Assert.True(world.StepUntil(() => State == GameState.Playing, 3 * Second), $"attempt {attempt} did not start");
            world.StepIntoEnemy();
            Assert.True(world.StepUntil(() => world.Session.Results.Count == attempt, 3 * Second), $"attempt {attempt} not counted");
        }

        Assert.True(world.Session.IsFinished);
        Assert.False(world.Session.Succeeded);
        Assert.All(world.Session.Results, static r => Assert.Equal((3, false), (r.Level, r.Won)));
        world.Step(); // a finished run lifts the finger and leaves the game alone
        // Three more seconds without the session show that the lost panel stays up and nothing
        // restarts the level.
        world.Host.Step(3 * Second);
        Assert.Equal(GameState.End_Lose, State);
        Assert.True(UIManager.Instance!.IsShown(PanelType.GameEndPanel));
        Assert.False(world.Session.Pilot.IsFingerDown);
    }
}
