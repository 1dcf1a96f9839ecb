/*
 * Opens the settings panel over the home screen and works its toggles and sliders through taps.
 * Each change is followed into the stored PlayerSettingData, the live AudioManager volumes and,
 * for some, the files on disk. Open has to run before Panel's controls are tapped, since it waits
 * until the panel is shown.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The settings panel: stored states on the toggles, switches saved at once, silenced clicks, the volume sliders, the record written on close.</summary>
public sealed class SettingPanelTest
{
    private static SettingPanel Panel => (SettingPanel)HomeDriver.Panels.GetPanel(PanelType.SettingPanel)!;

    private static void Open(HomeDriver world)
    {
        world.Tap("SettingBtn");
        // Half a second lets the opening finish before a test taps inside the panel.
        world.Host.StepSeconds(0.5f);
        Assert.True(HomeDriver.Panels.IsShown(PanelType.SettingPanel));
    }

    [Fact]
    public void Opening_with_music_off_shows_the_off_toggle_and_changes_nothing()
    {
        // The music state is stored before the panels are built, so the toggles start from it.
        // Setting them must not fire a change that switches the music back on.
        using var world = new HomeDriver(3, beforePanels: static () => PlayerSettingData.Instance.MusicState = false);
        Open(world);

        Assert.True(Panel.musicCloseToggle!.IsOn);
        Assert.False(Panel.musicOpenToggle!.IsOn);
        Assert.False(PlayerSettingData.Instance.MusicState);
        Assert.True(PlayerSettingData.Instance.SoundState);
        // With its switch off, the music slider takes no input.
        Assert.False(Panel.musicVolumeSlider!.Node.GetComponent<SliderInput>()!.Interactable);
    }

    [Fact]
    public void Music_off_silences_the_music_at_once_and_is_saved()
    {
        using var world = new HomeDriver(3);
        Open(world);

        world.Tap(Panel.Node, "MusicCloseToggle");

        Assert.False(PlayerSettingData.Instance.MusicState);
        Assert.Equal(0f, AudioManager.Instance.MusicVolume);
        // The file is read while the panel is still open, which shows that the switch itself saves
        // rather than the closing.
        Assert.Contains("\"MusicOn\":false", File.ReadAllText(Path.Combine(world.DataDirectory, "PlayerSettingData")), StringComparison.Ordinal);

        world.Tap(Panel.Node, "MusicOpenToggle");
        Assert.True(PlayerSettingData.Instance.MusicState);
        Assert.Equal(SettingPanel.OnVolume, AudioManager.Instance.MusicVolume);
    }

    [Fact]
    public void Sound_off_silences_the_clicks_that_follow_including_its_own_panels()
    {
        using var world = new HomeDriver(3);
        Open(world);
        // A first tap with sound on proves that clicks are counted at all; without it, the later 0
        // would mean little.
        Assert.True(Clicks(world, "ShakeCloseToggle") > 0);

        world.Tap(Panel.Node, "SoundCloseToggle");

        Assert.Equal(0, Clicks(world, "ShakeOpenToggle"));
        Assert.False(PlayerSettingData.Instance.SoundState);
        // The first tap turned shaking off and the silent one turned it on again, so the tap did
        // land and only its sound was missing.
        Assert.True(PlayerSettingData.Instance.ShakeState);
    }

    /// <summary>The click sounds playing right after a tap on the panel's node of that name.</summary>
    private static int Clicks(HomeDriver world, string name)
    {
        // Sounds left from earlier taps are stopped, so the count covers this tap alone.
        world.Context.Audio.StopAll();
        var rect = Panel.Node.FindDeep(name)!.GetComponent<RectTransform>()!;
        world.Host.Tap(rect.ScreenRect.Center);
        return world.Context.Audio.CountPlaying(nameof(SoundName.ButtonClick));
    }

    [Fact]
    public void Dragging_a_volume_slider_sets_and_saves_its_loudness_while_its_switch_is_on()
    {
        using var world = new HomeDriver(3);
        Open(world);
        var slider = Panel.soundVolumeSlider!;
        var area = slider.Node.GetComponent<RectTransform>()!.ScreenRect;

        // A tap a quarter of the way along the slider stands in for a drag: on a scale of 0 to 100
        // it gives about 25, checked to within 1.
        world.Host.Tap(new System.Numerics.Vector2(area.X + (area.Width * 0.25f), area.Center.Y));

        Assert.Equal(25f, AudioManager.Instance.SoundVolume, 1f);
        Assert.Equal(25f, PlayerSettingData.Instance.SoundVolume, 1f);

        world.Tap(Panel.Node, "MusicCloseToggle");
        var music = Panel.musicVolumeSlider!;
        var musicArea = music.Node.GetComponent<RectTransform>()!.ScreenRect;
        // The middle of the slider would mean about 50, but the music switch is off and the volume
        // has to stay 0.
        world.Host.Tap(musicArea.Center);
        Assert.Equal(0f, AudioManager.Instance.MusicVolume);
    }

    [Fact]
    public void Closing_writes_the_player_record_even_when_nothing_changed()
    {
        using var world = new HomeDriver(3);
        Open(world);
        var record = Path.Combine(world.DataDirectory, "PlayerData");
        // With the record deleted first, its presence afterwards can only come from a write made
        // while closing.
        File.Delete(record);

        world.Tap(Panel.Node, "CloseBtn");

        Assert.False(HomeDriver.Panels.IsShown(PanelType.SettingPanel));
        Assert.True(File.Exists(record));
    }
}
