/*
 * Works the sound and music sliders of the settings panel by key taps and follows each change from
 * the slider to the audio manager, the player settings and the save file. FocusOn walks to a
 * control with Tab, and Tap plays a press and a release over two frames. The stages of the test
 * build on each other, since each starts from the volume and focus the last one left.
 */
using Hatchling.Engine;
using Hatchling.Game.Tests.Ui;

namespace Hatchling.Game.Tests.Desktop;

/// <summary>The settings panel's volume sliders worked with the keys (the pad's d-pad arrives as the same keys).</summary>
public sealed class SliderKeysTest
{
    private const int Second = InterruptWorld.Second;

    [Fact]
    public void Left_and_right_step_a_focused_volume_and_save_it_up_and_down_move_on_and_a_muted_one_is_passed_over()
    {
        using var world = new InterruptWorld();
        InterruptWorld.Manager.ShowPanel(PanelType.SettingPanel, null);
        Assert.True(world.StepUntilShown(PanelType.SettingPanel, Second));
        var navigator = PanelNavigator.Instance!;
        var panel = world.Panel<SettingPanel>(PanelType.SettingPanel);
        var sound = panel.soundVolumeSlider!;
        var soundInput = sound.Node.GetComponent<SliderInput>()!;

        FocusOn(world, soundInput);
        Tap(world, Key.Left);
        Tap(world, Key.Left);
        Assert.Same(soundInput, navigator.Focused);
        // A step is worth 10, so two to the left take the volume from 100 to 80. The save is read
        // while the panel is still open.
        Assert.Equal(80f, AudioManager.Instance.SoundVolume, 0.01f);
        Assert.Equal(80f, PlayerSettingData.Instance.SoundVolume, 0.01f);
        Assert.Contains("\"SoundVolume\":80", world.ReadSave("PlayerSettingData"), StringComparison.Ordinal);

        // The ends hold: a step past full stays full; a dragged value steps to the next mark.
        for (var i = 0; i < 4; i++)
        {
            // The first two steps bring 80 back to full and the other two push against the end.
            Tap(world, Key.Right);
        }

        Assert.Equal(SettingPanel.OnVolume, sound.Value);
        sound.Value = 37f;
        // From 37 the step goes up to the mark at 40, not to 47; the two steps left then give 30
        // and 20.
        Tap(world, Key.Right);
        Assert.Equal(40f, sound.Value, 0.01f);
        Tap(world, Key.Left);
        Tap(world, Key.Left);
        Assert.Equal(20f, sound.Value, 0.01f);

        Tap(world, Key.Down);
        Assert.NotSame(soundInput, navigator.Focused);
        Tap(world, Key.Up);
        Assert.Same(soundInput, navigator.Focused);

        // With the music off its slider cannot be focused, nor stepped.
        FocusOn(world, panel.musicCloseToggle!);
        Tap(world, Key.Enter);
        Assert.False(PlayerSettingData.Instance.MusicState);
        var musicInput = panel.musicVolumeSlider!.Node.GetComponent<SliderInput>()!;
        // Step is called directly because the focus cannot get here, and the volume must still
        // stay at 0.
        musicInput.Step(1);
        Assert.Equal(0f, AudioManager.Instance.MusicVolume);
        for (var i = 0; i < 40; i++)
        {
            Tap(world, Key.Tab);
            // Checked after each Tab, so even a brief stop on the muted slider fails the test.
            Assert.NotSame(musicInput, navigator.Focused);
        }
    }

    /// <summary>
    /// Gives up after 40 Tabs, so an unreachable control fails the assertion instead of looping on.
    /// No key is sent if the control already has the focus.
    /// </summary>
    private static void FocusOn(InterruptWorld world, Selectable control)
    {
        for (var i = 0; i < 40 && PanelNavigator.Instance!.Focused != control; i++)
        {
            Tap(world, Key.Tab);
        }

        Assert.Same(control, PanelNavigator.Instance!.Focused);
    }

    private static void Tap(InterruptWorld world, Key key)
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
