/*
 * Drives a won level through to the next one and checks that the weapon panel shown on the way is
 * gone before play resumes.
 */
namespace Hatchling.Game.Tests.Autopilot;

/// <summary>The autopilot on the home screen between levels: it closes what pops up there before it touches the stick.</summary>
public sealed class AutoplayHomeTest
{
    /// <summary>
    /// Frames in one simulated second; the step budgets are seconds times this, so 15 * Second
    /// allows 450 frames.
    /// </summary>
    private const int Second = 30;

    private static GameState State => GameData.Instance.gameState;

    [Fact]
    public void The_weapon_announced_after_level_4_is_closed_before_level_5_starts()
    {
        using var world = new AutoplayDriver(level: 4, levelsToWin: 2, calendarSeen: true);
        Assert.True(world.StepUntil(() => State == GameState.Playing, 5 * Second));
        world.StepOntoEndPoint();

        Assert.True(world.StepUntil(() => UIManager.Instance!.IsShown(PanelType.UnlockPanel), 15 * Second));
        // While the panel is up the next level has not started, so reaching Playing afterwards
        // requires the session to have dealt with it.
        Assert.Equal(GameState.UnStart, State);
        Assert.True(world.StepUntil(() => State == GameState.Playing, 10 * Second));

        Assert.Equal(5, Map.Instance.CurLv);
        Assert.False(UIManager.Instance!.IsShown(PanelType.UnlockPanel));
        Assert.Equal(PanelType.HomePanel, UIManager.Instance.CurPanelType);
    }
}
