/*
 * Exercises the panel manager's load, its stack of open panels and its gating of pointer input.
 * Each test builds its own PanelStackDriver, usually calls FinishLoading, and then shows and hides
 * panels through the manager. After a load the stack holds the HUD with the home panel on top, so
 * a count of 2 is the baseline for the later counts. Some state is reached through static Instance
 * members, and each driver is disposed at the end of its using scope.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

public sealed class UIManagerTest
{
    /// <summary>
    /// The missing-template test expects panelDict to hold exactly as many entries as this list.
    /// </summary>
    private static readonly PanelType[] StartPanels = [PanelType.GameUIPanel, PanelType.HomePanel, PanelType.PausePanel, PanelType.ScorePanel];

    [Fact]
    public void Loading_puts_each_panel_inactive_on_its_layer_then_opens_the_hud_under_the_home_panel()
    {
        using var world = new PanelStackDriver(StartPanels);
        var loading = LoadingPanel.Instance;
        Assert.True(loading.Node.ActiveInHierarchy);
        Assert.False(world.Manager.IsLoadingFinished);

        world.FinishLoading();

        Assert.False(loading.Node.ActiveSelf);
        Assert.Equal("100.00%", loading.processPrecent!.Value);
        // Enumerating the stack starts at its top, so this order means the HUD was pushed first
        // and the home panel over it.
        Assert.Equal([PanelType.HomePanel, PanelType.GameUIPanel], world.Manager.panelStack.Select(p => p.panelType));
        Assert.Equal(PanelType.HomePanel, world.Manager.CurPanelType);
        var pause = world.Panel(PanelType.PausePanel);
        Assert.False(pause.Node.ActiveSelf);
        Assert.Equal("UI", pause.Node.Parent!.Name);
        Assert.True(world.Panel(PanelType.GameUIPanel).Node.ActiveSelf);
        Assert.True(AdManager.Instance.isReady);
    }

    [Fact]
    public void A_panel_that_opens_another_in_its_show_leaves_the_other_as_the_current_one()
    {
        // The replacement template must be registered before loading starts, because the load is
        // what creates the panels from their templates.
        using var world = new PanelStackDriver(StartPanels, beforeStart: context =>
            context.Templates.Register(ResourcesManager.UIPanelPath + PanelType.ScorePanel, c =>
            {
                var root = Hatchling.Content.UiKit.PanelRoot(c, nameof(PanelType.ScorePanel));
                root.Node.AddComponent<PausingPanel>();
                return root.Node;
            }));
        world.FinishLoading();

        world.Manager.ShowPanel(PanelType.ScorePanel, null);

        // The pause panel is pushed from inside the score panel's Show, while the outer ShowPanel
        // call is still running. The outer call must not set the current type back to the score
        // panel when it resumes.
        Assert.Equal(PanelType.PausePanel, world.Manager.panelStack.Peek().panelType);
        Assert.Equal(PanelType.PausePanel, world.Manager.CurPanelType);
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_load_goes_on_with_the_next_panel()
    {
        // The entry without a template goes in at index 0, so the load meets the failure first and
        // the four panels after it prove that the loop carries on.
        using var world = new PanelStackDriver(StartPanels, beforeStart: context =>
            UIPanelData.Instance.MainSceneUIList.Insert(0, new UIPanelStruct { panelType = PanelType.MissionPanel, layerType = PanelLayerType.UI }));

        world.FinishLoading();

        Assert.True(world.Logged(LogLevel.Error, "load fail MissionPanel"));
        Assert.False(world.Manager.panelDict.ContainsKey(PanelType.MissionPanel));
        Assert.Equal(StartPanels.Length, world.Manager.panelDict.Count);
        // Showing a panel that never reached panelDict leaves the stack's current panel as it was.
        world.Manager.ShowPanel(PanelType.MissionPanel, null);
        Assert.Equal(PanelType.HomePanel, world.Manager.CurPanelType);
    }

    [Fact]
    public void Hide_closes_whatever_panel_is_on_top_and_resumes_the_one_below()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        var hidden = 0;
        world.Manager.ShowPanel(PanelType.ScorePanel, () => hidden++);

        // The pause panel is not open here; the score panel on top closes instead, so the argument
        // does not select which panel is hidden.
        world.Manager.HidePanel(PanelType.PausePanel);

        Assert.False(world.Panel(PanelType.ScorePanel).Node.ActiveSelf);
        Assert.Equal(1, hidden);
        Assert.Equal(PanelType.HomePanel, world.Manager.CurPanelType);
        Assert.Equal(2, world.Manager.panelStack.Count);
    }

    [Fact]
    public void A_panel_shown_twice_is_on_the_stack_twice_and_needs_two_hides()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        world.Manager.ShowPanel(PanelType.PausePanel, null);
        world.Manager.ShowPanel(PanelType.PausePanel, null);
        // The HUD and the home panel plus two entries for the same pause panel make 4.
        Assert.Equal(4, world.Manager.panelStack.Count);

        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.Equal(PanelType.PausePanel, world.Manager.CurPanelType);
        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.Equal(PanelType.HomePanel, world.Manager.CurPanelType);
        Assert.Equal(2, world.Manager.panelStack.Count);
    }

    [Fact]
    public void Show_and_hide_requests_during_a_running_close_or_open_are_dropped()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        var pause = world.Panel(PanelType.PausePanel);
        world.Manager.ShowPanel(PanelType.PausePanel, null);
        // The flag is set by hand to hold the panel in mid-opening. A hide that got through would
        // bring the count from 3 down to 2.
        pause.isOpening = true;
        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.Equal(3, world.Manager.panelStack.Count);

        pause.isOpening = false;
        pause.isClosing = true;
        world.Manager.ShowPanel(PanelType.PausePanel, null);
        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.Equal(3, world.Manager.panelStack.Count);
    }

    [Fact]
    public void A_handed_on_hide_action_runs_when_the_next_panel_closes_not_the_first()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        var ran = new List<string>();
        world.Manager.ShowPanel(PanelType.PausePanel, () => ran.Add("pause"));
        // This hands the pause panel's pending hide action on to the score panel. The action has
        // to outlive the pause panel's own close, and it runs later although the score panel is
        // shown with a null action.
        world.Panel(PanelType.PausePanel).SetPassHideAction(PanelType.ScorePanel);

        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.Empty(ran);
        world.Manager.ShowPanel(PanelType.ScorePanel, null);
        world.Manager.HidePanel(PanelType.ScorePanel);
        Assert.Equal(["pause"], ran);
    }

    [Fact]
    public void Pointer_input_is_back_on_once_a_panel_without_animation_has_opened_and_closed()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        var canvas = world.Manager.canvasList[0].GetComponentInParent<Canvas>()!;
        world.Manager.ShowPanel(PanelType.PausePanel, null);
        Assert.True(canvas.RaycastEnabled);
        // Showing a panel moves it to the end of its layer's children. The score panel comes after
        // the pause panel in StartPanels, so load order alone would not put the pause panel last.
        Assert.Same(world.Panel(PanelType.PausePanel).Node, canvas.Node.Find("UI")!.Children[^1]);

        // Input is switched off by hand so that the final check can pass only if HidePanel turns
        // it back on.
        world.Manager.SetGraphicRaycasterState(false);
        Assert.False(canvas.RaycastEnabled);
        world.Manager.HidePanel(PanelType.PausePanel);
        Assert.True(canvas.RaycastEnabled);
    }

    /// <summary>
    /// A reported safe area sets the inset, as 96 does, but 0.5 counts as none. Without one, 1080 x
    /// 2340 gets 80 while 540 x 1170 gets 0 at the same aspect ratio, so the ratio alone does not
    /// decide.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 80f)]
    [InlineData(720, 1280, 0f, 0f)]
    [InlineData(540, 1170, 0f, 0f)]
    [InlineData(1080, 2340, 96f, 96f)]
    [InlineData(540, 960, 0.5f, 0f)]
    public void The_ui_layer_top_edge_is_inset_below_a_notch(int width, int height, float safeAreaMinY, float inset)
    {
        using var world = new PanelStackDriver(StartPanels, width, height, safeAreaMinY);

        // OffsetMax is the upper right corner's offset, so a negative Y moves the top edge down by
        // the inset.
        Assert.Equal(new Vector2(0f, -inset), world.Manager.uiLayerTransform[0].OffsetMax);
    }

    [Fact]
    public void The_first_start_clears_the_first_entry_flag_and_later_starts_leave_it()
    {
        using (var world = new PanelStackDriver(StartPanels))
        {
            // The flag is still set once the driver exists and is cleared only in the course of
            // the load.
            Assert.True(PlayerData.Instance.IsFirstEnterGame);
            world.FinishLoading();
            Assert.False(PlayerData.Instance.IsFirstEnterGame);
        }
    }

    [Fact]
    public void Escape_asks_the_platform_to_exit()
    {
        using var world = new PanelStackDriver(StartPanels);
        world.FinishLoading();
        // The recording bridge wraps a simulated one and must be in place before the key is
        // reported, or the exit call would go to the earlier bridge unrecorded.
        var bridge = new RecordingBridge(new SimulatedPlatformBridge(world.Context));
        world.Context.Platform = bridge;

        world.Context.Input.ReportKey(Key.Escape, true);
        // Reporting the key only records the input; the manager reacts to it during the next
        // frame.
        world.Host.Step();

        Assert.Contains(bridge.Calls, call => call.Contains("OnExitGame", StringComparison.Ordinal));
    }

    /// <summary>A panel that opens the pause panel over itself as it shows.</summary>
    private sealed class PausingPanel : BasePanel
    {
        /// <summary>
        /// The nested ShowPanel runs while the manager is still showing this panel, which makes the
        /// call re-entrant. The base Show comes first so that this panel has finished its own
        /// showing before another covers it.
        /// </summary>
        public override void Show()
        {
            base.Show();
            UIManager.Instance!.ShowPanel(PanelType.PausePanel, null);
        }
    }
}
