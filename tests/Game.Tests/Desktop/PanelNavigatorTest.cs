/*
 * Opens the pause and settings panels and works them by key taps, reading the focus from the
 * PanelNavigator singleton and the results from the game state and the desktop settings. The
 * navigator is fetched once the panel is shown, and each tap runs two frames, so its effect can be
 * checked straight afterwards. A key binding is different: it takes its key by name, through
 * ReportPressedKeyName, while it waits.
 */
using Hatchling.Engine;
using Hatchling.Game.Tests.Ui;

namespace Hatchling.Game.Tests.Desktop;

/// <summary>Working the real panels with the keys (the gamepad's buttons arrive as the same keys).</summary>
public sealed class PanelNavigatorTest
{
    private const int Second = InterruptDriver.Second;

    [Fact]
    public void Enter_presses_the_pause_panels_main_button_and_the_arrows_walk_its_buttons()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        Tap(world, Key.P);
        Assert.True(world.StepUntilShown(PanelType.PausePanel, Second));
        var navigator = PanelNavigator.Instance!;
        Assert.True(world.Context.Input.DevicesCaptured);

        // The first arrow press gives the panel a focused button. Tab then moves on and Up moves
        // back, so the keys must share one order.
        Tap(world, Key.Down);
        var first = navigator.Focused!.Node.Name;
        Tap(world, Key.Tab);
        var second = navigator.Focused!.Node.Name;
        Assert.NotEqual(first, second);
        Tap(world, Key.Up);
        Assert.Equal(first, navigator.Focused!.Node.Name);

        // The way back to the level is the main button.
        while (navigator.Focused!.Node.Name != "ContinueBtn")
        {
            // The loop ends when ContinueBtn gets the focus, so that button has to stay reachable
            // with Tab.
            Tap(world, Key.Tab);
        }

        Tap(world, Key.Space);
        Assert.Equal(GameState.Playing, InterruptDriver.State);
        world.Host.Step(Second);
        Assert.False(world.Context.Input.DevicesCaptured);
        Assert.Null(navigator.Focused);
    }

    [Fact]
    public void A_key_binding_waits_for_its_key_and_saves_it_the_settings_toggles_work_with_enter()
    {
        using var world = new InterruptDriver();
        InterruptDriver.Manager.ShowPanel(PanelType.SettingPanel, null);
        Assert.True(world.StepUntilShown(PanelType.SettingPanel, Second));
        var navigator = PanelNavigator.Instance!;

        // Focus the pause switch's "off" and press it.
        Tap(world, Key.Tab);
        // The Tab before this loop puts the focus somewhere, which the condition relies on because
        // it reads Focused without a null check.
        while (navigator.Focused!.Node.Name != "FocusPauseCloseToggle")
        {
            Tap(world, Key.Tab);
        }

        Tap(world, Key.Enter);
        Assert.False(DesktopSettingData.Instance.PauseOnFocusLoss);

        // Single throws unless exactly one slot is bound to the skill action.
        var slot = world.Panel<SettingPanel>(PanelType.SettingPanel).keySlots.Single(s => s.action == KeyAction.Skill);
        while (navigator.Focused!.Node != slot.Node)
        {
            Tap(world, Key.Tab);
        }

        Tap(world, Key.Enter);
        Assert.True(slot.IsWaiting);
        Tap(world, Key.Tab); // reserved: passed over, and the focus rests
        Assert.Same(slot.Node, navigator.Focused!.Node);
        world.Context.Input.ReportPressedKeyName("LeftShift");
        world.Host.Step(2);
        Assert.False(slot.IsWaiting);
        Assert.Equal("LeftShift", DesktopSettingData.Instance.GetKey(KeyAction.Skill));
        Assert.Contains("LeftShift", slot.txtCaption!.Value, StringComparison.Ordinal);

        // Escape gives a waiting binding up, and only that: no exit question.
        Tap(world, Key.Enter);
        Assert.True(slot.IsWaiting);
        // The count is taken before Escape and compared after it, so earlier exit requests do not
        // matter.
        var exits = world.Requests("OnExitGame");
        // Tap adds a key name for Tab alone, so Escape's name is reported by hand first; the name
        // and the key then arrive in the same step.
        world.Context.Input.ReportPressedKeyName("Escape");
        Tap(world, Key.Escape);
        Assert.False(slot.IsWaiting);
        Assert.Equal(exits, world.Requests("OnExitGame"));
        Assert.Equal("LeftShift", DesktopSettingData.Instance.GetKey(KeyAction.Skill));
    }

    /// <summary>
    /// Presses for one frame and releases for one, so that tapping the same key twice makes two
    /// presses.
    /// </summary>
    private static void Tap(InterruptDriver world, Key key)
    {
        world.Context.Input.ReportKey(key, true);
        if (key == Key.Tab)
        {
            world.Context.Input.ReportPressedKeyName("Tab");
        }

        world.Host.Step();
        world.Context.Input.ReportKey(key, false);
        world.Host.Step();
    }
}
