/*
 * Runs DesktopSettingData against real files in a TestGame's data directory. A test changes
 * settings or writes the save file itself, calls Restart to stand for the next run of the game,
 * and fetches Instance again to see what was loaded. The Instance fetched before a restart belongs
 * to the earlier run, so it is not used for the checks after it.
 */
namespace Hatchling.Game.Tests.Data;

/// <summary>The desktop settings file: what it keeps across runs, one-run overrides, bindings, damaged copies.</summary>
public sealed class DesktopSettingsTest : IDisposable
{
    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why the file calls below are
    /// written out in full.
    /// </summary>
    private const string File = "DesktopSettingData";

    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Bindings_window_and_focus_choices_survive_a_restart_but_a_one_run_mode_does_not()
    {
        var settings = DesktopSettingData.Instance;
        // Pins the defaults first, so the values seen after the restart can be told apart from
        // untouched ones.
        Assert.Equal(("W", "Space", "zh", true, true), (settings.GetKey(KeyAction.MoveUp), settings.GetKey(KeyAction.Skill), settings.Language, settings.PauseOnFocusLoss, settings.MuteOnFocusLoss));

        settings.SetKey(KeyAction.MoveUp, "I");
        settings.SetKey(KeyAction.Skill, "LeftShift");
        settings.PauseOnFocusLoss = false;
        settings.SetWindow(100, 80, 720, 1280);
        settings.OverrideFullscreen(true);
        Assert.True(settings.Fullscreen);
        world.Restart();

        var reloaded = DesktopSettingData.Instance;
        // MoveDown was not rebound and still has its default S, so saving the two changed keys
        // leaves the others alone.
        Assert.Equal(("I", "LeftShift", "S"), (reloaded.GetKey(KeyAction.MoveUp), reloaded.GetKey(KeyAction.Skill), reloaded.GetKey(KeyAction.MoveDown)));
        Assert.Equal((100, 80, 720, 1280), (reloaded.WindowX, reloaded.WindowY, reloaded.WindowWidth, reloaded.WindowHeight));
        Assert.False(reloaded.PauseOnFocusLoss);
        Assert.True(reloaded.MuteOnFocusLoss);
        // OverrideFullscreen(true) showed at once above but is not saved, so the next run falls
        // back to false.
        Assert.False(reloaded.Fullscreen);
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_them_and_reserved_keys_are_refused()
    {
        var settings = DesktopSettingData.Instance;
        var changes = 0;
        settings.KeysChanged += () => changes++;

        // MoveDown holds S, so it receives MoveUp's old W in exchange and no key ends up on two
        // actions.
        settings.SetKey(KeyAction.MoveUp, "S");
        Assert.Equal(("S", "W"), (settings.GetKey(KeyAction.MoveUp), settings.GetKey(KeyAction.MoveDown)));

        settings.SetKey(KeyAction.Pause, "Escape");
        settings.SetKey(KeyAction.Skill, "F11");
        // Both refused keys leave P and Space in place and raise no event. The count of 1 comes
        // from the swap, which reports once although two actions changed.
        Assert.Equal(("P", "Space", 1), (settings.GetKey(KeyAction.Pause), settings.GetKey(KeyAction.Skill), changes));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_its_backup_loaded()
    {
        DesktopSettingData.Instance.SetKey(KeyAction.MoveLeft, "J");
        DesktopSettingData.Instance.SetKey(KeyAction.MoveRight, "L"); // the backup now holds J
        // The JSON is cut off in the middle, as by an interrupted write. Loading then falls back
        // to the backup, which is one save behind: it has J for MoveLeft but not the later L.
        System.IO.File.WriteAllText(world.SaveFile(File), "{\"WindowWidth\":54");
        world.Restart();

        Assert.Equal("J", DesktopSettingData.Instance.GetKey(KeyAction.MoveLeft));
        Assert.Single(Directory.GetFiles(world.DataDirectory, File + FileTool.DamagedInfix + "*"));
        Assert.True(world.LoggedError(File));
    }

    /// <summary>
    /// The cases cover bytes that are not JSON, JSON with window sides of 0 and 99999999, and an
    /// unknown language with null Keys. The backups are useless too, so the settings must come from
    /// defaults or be brought into range.
    /// </summary>
    [Theory]
    [InlineData("\0\0\0\0", "\0")]
    [InlineData("{\"WindowWidth\":0,\"WindowHeight\":99999999}", "not json")]
    [InlineData("{\"Language\":\"xx\",\"Keys\":null}", "[]")]
    public void With_no_good_copy_the_settings_start_in_range_and_nothing_throws(string file, string backup)
    {
        System.IO.File.WriteAllText(world.SaveFile(File), file);
        System.IO.File.WriteAllText(world.SaveFile(File + FileTool.BackupSuffix), backup);
        world.Restart();

        var settings = DesktopSettingData.Instance;
        Assert.InRange(settings.WindowWidth, 1, DesktopSettingData.MaxWindowSide);
        Assert.InRange(settings.WindowHeight, 1, DesktopSettingData.MaxWindowSide);
        Assert.Equal(("zh", "W"), (settings.Language, settings.GetKey(KeyAction.MoveUp)));
        // The settings must stay usable after such a start: SetKey writes the file straight away,
        // without a restart or a separate save call.
        settings.SetKey(KeyAction.MoveUp, "K");
        Assert.Contains("\"K\"", world.ReadSave(File), StringComparison.Ordinal);
    }
}
