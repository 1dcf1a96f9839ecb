/*
 * Opens the pause panel and then the reward panel over it, and checks which buttons the finger can
 * find at each stage. Both panels have a button named ContinueBtn, so the test depends on their
 * order: the reward panel must be closed before the pause panel can be reached.
 */
using Hatchling.Autopilot;
using Hatchling.Game.Tests.Ui;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>Finding and pressing a panel's button by name on the real scene, as the pointer reaches it.</summary>
public sealed class ButtonFingerTest
{
    [Fact]
    public void Only_a_shown_reachable_interactable_button_is_found_top_panel_first_and_a_press_clicks_it()
    {
        using var world = new InterruptDriver();
        var finger = world.Finger;
        world.StartPlay();
        Assert.Null(finger.Find("QuitBtn")); // the pause panel is not shown

        InterruptDriver.Manager.ShowPanel(PanelType.PausePanel, null);
        // A second of frames lets the panel finish opening, because a button is not found while
        // its panel is popping in.
        world.Host.Step(InterruptDriver.Second);
        Assert.NotNull(finger.Find("QuitBtn"));

        InterruptDriver.Manager.ShowPanel(PanelType.RewardPanel, null);
        world.Host.Step();
        Assert.Null(finger.Find("ContinueBtn", PanelType.RewardPanel)); // still popping in
        Assert.True(world.StepUntilShown(PanelType.RewardPanel, InterruptDriver.Second));
        var rewardContinue = finger.Find("ContinueBtn");
        // No panel is named in this search, so the parent shows which of the two ContinueBtn
        // buttons was picked.
        Assert.Same(RewardPanel.Instance, rewardContinue!.Node.GetComponentInParent<RewardPanel>());
        Assert.Null(finger.Find("QuitBtn")); // under the reward panel's veil

        rewardContinue.Interactable = false;
        Assert.Null(finger.Find("ContinueBtn", PanelType.RewardPanel));
        rewardContinue.Interactable = true;

        world.Press("ContinueBtn", PanelType.RewardPanel);
        Assert.False(InterruptDriver.Manager.IsShown(PanelType.RewardPanel));
        // Closing the reward panel must not resume play; the pause panel below it still holds the
        // game.
        Assert.Equal(GameState.Pause, InterruptDriver.State);
        world.Press("ContinueBtn", PanelType.PausePanel);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
    }
}
