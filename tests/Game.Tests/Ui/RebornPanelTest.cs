/*
 * Follows the revive offer from the hero's death to its possible ends: a free revive, a video
 * revive, or the lost-level panel after the countdown or a cancel. Each test starts play, has
 * InterruptDriver bring about the death and wait for the panel, then presses buttons or steps
 * frames. The platform's rewarded answer and the used-free-revive flag decide which way a test
 * goes, so they are set before the step that depends on them. PlayerData carries the death count
 * and that flag from one death to the next.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The revive offer on the real scene after a real death: its countdown, the free and video revives, a failed video.</summary>
public sealed class RebornPanelTest
{
    private const int Second = InterruptDriver.Second;

    private static UIManager Manager => InterruptDriver.Manager;

    [Fact]
    public void Left_alone_it_counts_down_shows_cancel_at_2_and_the_lost_level_panel_after_5_seconds()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        world.DieAndWaitForRebornPanel();
        var panel = world.Panel<RebornPanel>(PanelType.RebornPanel);
        Assert.Equal("5", panel.countDownTimeText!.Value);
        Assert.False(panel.goCanelBtn!.ActiveSelf);

        // (seconds after the panel opened, the label, the cancel button shown)
        (float At, string Label, bool Cancel)[] timeline =
        [
            (0.4f, "5", false), (0.6f, "4", false), (1.4f, "4", false), (1.6f, "3", false), (2.4f, "3", false),
            (2.6f, "2", false), (2.9f, "2", false), (3.1f, "2", true), (3.6f, "1", true), (4.4f, "1", true), (4.6f, "0", true),
        ];
        // The count carries over from row to row, so a row steps the difference from the one
        // before: 0.4 s to 0.6 s is 0.2 s of frames. Rows must therefore stay in rising time
        // order. The label changes around 0.5, 1.5, 2.5, 3.5 and 4.5 s, while the cancel button
        // comes up around 3 s, half a tick after the label turns to 2.
        var frames = 0;
        foreach (var (at, label, cancel) in timeline)
        {
            // The target is worked out from the start rather than added up, so rounding does not
            // build up over the rows. Rounding comes before the cast because a product just under
            // a whole number would lose a frame.
            for (; frames < (int)MathF.Round(at * Second); frames++)
            {
                world.Host.Step();
            }

            // The time stands on both sides so that a failure message tells which row broke.
            Assert.Equal((at, label, cancel), (at, panel.countDownTimeText.Value, panel.goCanelBtn.ActiveSelf));
        }

        Assert.False(Manager.IsShown(PanelType.GameEndPanel));
        // The last row ends at 4.6 s, so 0.7 s more lets the panel come up to about 5.3 s after
        // the start.
        Assert.True(world.StepUntilShown(PanelType.GameEndPanel, (int)(0.7f * Second)), "no lost-level panel about 5 s after the reborn panel");
        Assert.False(Manager.IsShown(PanelType.RebornPanel));
        Assert.False(panel.isCanReborn);
        Assert.Equal(GameState.End_Lose, InterruptDriver.State);
    }

    [Fact]
    public void The_free_revive_comes_once_then_only_the_video_which_also_clears_the_death_count()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        world.DieAndWaitForRebornPanel();
        var panel = world.Panel<RebornPanel>(PanelType.RebornPanel);
        Assert.Equal((true, false), (panel.goFreeRebornBtn!.ActiveSelf, panel.goAdRebornBtn!.ActiveSelf));

        world.Press("FreeRebornBtn", PanelType.RebornPanel);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
        Assert.False(Manager.IsShown(PanelType.RebornPanel));
        Assert.True(PlayerData.Instance.IsUsedFreeReborn);
        Assert.Equal(1, PlayerData.Instance.PlayerDeadCount); // a free revive keeps the count

        // The wait outlasts the invincible time after a revive by 0.2 s, so that the hero can die
        // again.
        world.Host.Step((int)((PlayerController.RebornInvincibleTime + 0.2f) * Second));
        world.DieAndWaitForRebornPanel();
        Assert.Equal((false, true), (panel.goFreeRebornBtn.ActiveSelf, panel.goAdRebornBtn.ActiveSelf));
        // The free revive kept the first death, so the second one makes 2; the watched video then
        // takes the count from 2 to 0.
        Assert.Equal(2, PlayerData.Instance.PlayerDeadCount);

        world.Press("AdRebornBtn", PanelType.RebornPanel);
        Assert.True(world.Host.StepUntil(() => InterruptDriver.State == GameState.Playing, Second), "the watched video did not revive");
        Assert.Equal(1, world.Requests("ADEvent(RewardVideoAD,VideoReborn)"));
        Assert.Equal(0, PlayerData.Instance.PlayerDeadCount);
        // Reading the save file shows that the cleared count was written out and not just changed
        // in memory.
        Assert.Matches("\"playerDeadCount\":\\s*0\\b", world.ReadSave("PlayerData"));
    }

    [Fact]
    public void A_failed_video_lets_the_countdown_run_on_with_cancel_shown_and_a_second_tap_while_waiting_sends_nothing()
    {
        using var world = new InterruptDriver();
        // With the free revive marked as used, the first death already offers the video.
        PlayerData.Instance.IsUsedFreeReborn = true;
        world.StartPlay();
        world.DieAndWaitForRebornPanel();
        var panel = world.Panel<RebornPanel>(PanelType.RebornPanel);

        // An answer that never comes keeps the first request open, so the second click falls into
        // the waiting time and the request count must stay at 1.
        world.Platform.RewardedAnswer = AdAnswer.Never;
        panel.AdRebornBtnOnClick();
        panel.AdRebornBtnOnClick();
        Assert.Equal(1, world.Requests("VideoReborn"));
        // The tap came during the first half tick: the countdown holds after the next full tick, at 4.
        world.Host.Step(3 * Second);
        Assert.Equal("4", panel.countDownTimeText!.Value);
        // Three seconds of a running countdown would have brought the label to 2 and the cancel
        // button up; the hold at 4 keeps the button hidden.
        Assert.False(panel.goCanelBtn!.ActiveSelf);

        ADInterface.Instance.FailAdvertisement();
        // A failed video shows the cancel button at once, with the label still at 4, and clears
        // isClickAd. The countdown then goes on from 4 to 3.
        Assert.True(panel.goCanelBtn.ActiveSelf);
        Assert.False(panel.isClickAd);
        world.Host.Step(Second);
        Assert.Equal("3", panel.countDownTimeText.Value);
        Assert.Equal(GameState.End_Lose, InterruptDriver.State);
        Assert.True(world.StepUntilShown(PanelType.GameEndPanel, 5 * Second));
        Assert.Equal(1, PlayerData.Instance.PlayerDeadCount);
    }

    [Fact]
    public void Cancel_gives_the_level_up_at_once_and_the_lost_level_panel_retries_or_closes_into_a_restart()
    {
        using var world = new InterruptDriver();
        PlayerData.Instance.IsUsedFreeReborn = true;
        // The failed video brings the cancel button up early, so CancelBtn can be pressed without
        // waiting for the countdown to reach 2.
        world.Platform.RewardedAnswer = AdAnswer.Fail;
        world.StartPlay();
        world.DieAndWaitForRebornPanel();
        world.Press("AdRebornBtn", PanelType.RebornPanel);
        world.Host.Step();
        world.Press("CancelBtn", PanelType.RebornPanel);
        Assert.True(world.StepUntilShown(PanelType.GameEndPanel, Second));

        world.Press("RetryBtn", PanelType.GameEndPanel);
        Assert.Equal(GameState.UnStart, InterruptDriver.State);
        Assert.False(Manager.IsShown(PanelType.GameEndPanel));
        Assert.Equal(1, PlayerData.Instance.CurLv);
        Assert.Equal(1, world.Requests("SceneGameEndClick"));

        // Closing instead of retrying must not leave a dead hero with nothing to press.
        world.StartPlay();
        world.DieAndWaitForRebornPanel();
        world.Press("AdRebornBtn", PanelType.RebornPanel);
        world.Host.Step();
        world.Press("CancelBtn", PanelType.RebornPanel);
        Assert.True(world.StepUntilShown(PanelType.GameEndPanel, Second));
        world.Press("CloseBtn", PanelType.GameEndPanel);
        Assert.Equal(GameState.UnStart, InterruptDriver.State);
        world.StartPlay();
    }
}
