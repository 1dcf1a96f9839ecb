using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>
/// The flow between attempts on the real scene: a death is retried once the reborn panel would be up, a win goes
/// on to the next level once the flight has ended, and five lost attempts end the run.
/// </summary>
public sealed class PanelStandInTest
{
    private const int Second = 30;

    // The pilot's first touch waits for the loading screen, which stays up while the panels come in.
    private const int StartWait = 5 * Second;

    private static GameState State => GameData.Instance.gameState;

    [Fact]
    public void After_a_death_the_same_level_is_retried_once_the_reborn_panel_would_be_up()
    {
        using var world = new AutoplayWorld(level: 1);
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartWait));
        world.StepIntoEnemy();
        Assert.Equal(GameState.End_Lose, State);

        var dead = world.Frames;
        Assert.True(world.StepUntil(() => State != GameState.End_Lose, 3 * Second));
        Assert.InRange(world.Frames - dead, (int)(GameMgr.PlayerDeadDelay * Second), (int)(1.5f * Second));

        var result = Assert.Single(world.Session.Results);
        Assert.Equal((1, false), (result.Level, result.Won));
        Assert.Equal(1, PlayerData.Instance.CurLv);

        // The finger comes up and goes down again: the retried level starts.
        Assert.True(world.StepUntil(() => State == GameState.Playing, Second));
        Assert.False(world.Session.IsFinished);
    }

    [Fact]
    public void A_win_goes_on_to_the_next_level_only_after_the_flight_and_the_next_win_ends_the_run()
    {
        using var world = new AutoplayWorld(level: 1, levelsToWin: 2);
        Assert.True(world.StepUntil(() => State == GameState.Playing, StartWait));
        world.StepOntoEndPoint();
        Assert.Equal(GameState.End_Win, State);

        var won = world.Frames;
        Assert.True(world.StepUntil(() => State != GameState.End_Win, 10 * Second));
        Assert.True(world.Frames - won >= 2 * GameEndFlyObj.FlyDuration * Second, "continued before the flight ended");
        Assert.Equal(2, PlayerData.Instance.CurLv);
        Assert.Equal(MapData.Instance.LoadMap("L002")!.sectionList.Count, Map.Instance.sectionList.Count);

        Assert.True(world.StepUntil(() => State == GameState.Playing, Second));
        world.StepOntoEndPoint();
        world.Step();
        Assert.True(world.Session.IsFinished);
        Assert.True(world.Session.Succeeded);
        Assert.Equal(new[] { 1, 2 }, world.Session.Results.Select(static r => r.Level));

        // Done: nobody presses continue, the won level stays on screen.
        world.Host.Step(10 * Second);
        Assert.Equal(GameState.End_Win, State);
        Assert.Equal(3, PlayerData.Instance.CurLv);
    }

    [Fact]
    public void Five_lost_attempts_of_one_level_end_the_run_without_success()
    {
        using var world = new AutoplayWorld(level: 3);
        for (var attempt = 1; attempt <= AutoplaySession.MaxAttempts; attempt++)
        {
            Assert.True(world.StepUntil(() => State == GameState.Playing, 3 * Second), $"attempt {attempt} did not start");
            world.StepIntoEnemy();
            world.Step();
            Assert.Equal(attempt, world.Session.Results.Count);
        }

        Assert.True(world.Session.IsFinished);
        Assert.False(world.Session.Succeeded);
        Assert.All(world.Session.Results, static r => Assert.Equal((3, false), (r.Level, r.Won)));
        world.Step(); // a finished run lifts the finger and leaves the game alone
        world.Host.Step(3 * Second);
        Assert.Equal(GameState.End_Lose, State);
        Assert.False(world.Session.Pilot.IsFingerDown);
    }
}
