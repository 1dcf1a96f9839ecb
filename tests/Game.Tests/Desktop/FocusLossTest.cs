/*
 * Drives a running level through an application pause and through a loss of input, then checks the
 * game state, the audio pause and the hero's velocity. Both tests start play on their own
 * InterruptDriver and move time on by stepping its host. Pausing and muting are separate settings,
 * so the first test runs their four combinations.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Ui;

namespace Hatchling.Game.Tests.Desktop;

/// <summary>The window losing and regaining focus on the real scene, as the player's focus settings say.</summary>
public sealed class FocusLossTest
{
    private const int Second = InterruptDriver.Second;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Focus_loss_pauses_and_mutes_as_set_and_a_paused_level_waits_behind_the_pause_panel(bool pause, bool mute)
    {
        using var world = new InterruptDriver();
        DesktopSettingData.Instance.PauseOnFocusLoss = pause;
        DesktopSettingData.Instance.MuteOnFocusLoss = mute;
        world.StartPlay();

        world.Context.SendApplicationPause(true);
        world.Host.Step(Second);
        Assert.Equal(pause ? GameState.Pause : GameState.Playing, InterruptDriver.State);
        Assert.Equal(mute, world.Context.Audio.IsAllPaused);

        world.Context.SendApplicationPause(false);
        Assert.False(world.Context.Audio.IsAllPaused);
        // StepUntilShown reports whether the panel appeared within the given steps. With pausing
        // off the whole wait must therefore pass without a pause panel.
        Assert.Equal(pause, world.StepUntilShown(PanelType.PausePanel, Second));
        Assert.Equal(pause ? GameState.Pause : GameState.Playing, InterruptDriver.State);
        if (pause)
        {
            world.Press("ContinueBtn", PanelType.PausePanel);
            Assert.Equal(GameState.Playing, InterruptDriver.State);
        }
    }

    [Fact]
    public void A_press_a_key_and_a_held_pad_are_released_when_focus_goes_and_the_hero_stops()
    {
        using var world = new InterruptDriver();
        world.StartPlay();
        var input = world.Context.Input;
        input.ReportPointer(true, new Vector2(270f, 300f));
        world.Host.Step();
        // The step before this report registers the press at X 270, so this one reads as a drag of
        // 100 to the right.
        input.ReportPointer(true, new Vector2(370f, 300f));
        input.ReportKey(Key.D, true);
        input.ReportGamepad(new Vector2(1f, 0f), true);
        world.Host.Step(5);
        var body = PlayerController.Instance.joyMove!.rig!;
        Assert.NotEqual(Vector3.Zero, body.Velocity);

        input.ReportInputLost();
        world.Host.Step();
        Assert.True(input.PointerCancelled);
        Assert.False(input.IsKeyDown(Key.D) || input.DeviceHeld);

        // The platform still says "down" for a frame: the lost press does not start again.
        input.ReportPointer(true, new Vector2(370f, 300f));
        world.Host.Step(3);
        Assert.False(input.PointerHeld);
        // Y is cleared before comparing, so vertical movement does not count and just X and Z must
        // be zero.
        Assert.Equal(Vector3.Zero, body.Velocity with { Y = 0f });
    }
}
