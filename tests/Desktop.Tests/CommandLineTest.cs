/*
 * Checks that LaunchOptions.Parse turns an argument list into options, or into null plus a reason,
 * and that the built executable reports the same outcomes through its exit code. Most tests call
 * Parse in this process and read the returned object or the out error. Two of them start the
 * program through HatchlingProcess, where 0 is a finished run and 2 means the arguments were
 * refused. The tests share no state; those that touch the disk use a temporary path of their own
 * and remove it in a finally block.
 */
using System.Text.RegularExpressions;

namespace Hatchling.Desktop.Tests;

public sealed class CommandLineTest
{
    [Fact]
    public void Flags_are_parsed_with_their_values()
    {
        var options = LaunchOptions.Parse(
            ["--headless", "--frames", "12", "--seed", "42", "--data-dir", "/tmp/x", "--fullscreen", "--level", "7", "--autoplay", "--shop", "--home-page", "SkillPage",
             "--guide-step", "3", "--screenshot", "shots", "--screenshot-when", "RebornPanel", "--set", "IsShowAd=false", "--set", "Channel=a=b", "--set", "IsShowAd=true"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal(12, options.Frames);
        Assert.Equal(42UL, options.Seed);
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.True(options.Fullscreen);
        Assert.Equal(7, options.Level);
        Assert.True(options.Autoplay);
        Assert.True(options.Shop);
        Assert.Equal("SkillPage", options.HomePage);
        Assert.Equal(3, options.GuideStep);
        Assert.Equal("shots", options.ScreenshotDirectory);
        Assert.Equal(Game.PanelType.RebornPanel, options.ScreenshotWhen);
        // IsShowAd is set twice, first to false and then to true, so this pins that the last --set
        // for a name wins.
        Assert.Equal("true", options.Switches["IsShowAd"]);
        // Only the first equals sign splits name from value: Channel=a=b gives the name Channel
        // and the value a=b.
        Assert.Equal("a=b", options.Switches["Channel"]);
    }

    [Fact]
    public void The_combat_tryout_flags_are_parsed()
    {
        // A refusal returns null, which the ! hides from the compiler, so error is asserted before
        // any option is read; a failure then shows the reason instead of a null reference.
        var options = LaunchOptions.Parse(["--test-guns", "--use-weapon", "9", "--stage", "Enemy6:1", "--steady"], out var error)!;

        Assert.Null(error);
        Assert.True(options.TestGuns);
        Assert.Equal("9", options.UseWeapon);
        Assert.Equal("Enemy6:1", options.StageEnemy);
        Assert.True(options.Steady);
        Assert.False(LaunchOptions.Parse([], out _)!.TestGuns);
    }

    [Fact]
    public void Defaults_are_a_window_until_quit_with_seed_1()
    {
        var options = LaunchOptions.Parse([], out _)!;

        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Equal(1UL, options.Seed);
        // Null means that neither mode flag was given, which differs from the false that
        // --windowed produces.
        Assert.Null(options.Fullscreen);
        Assert.Null(options.WindowSize);
        Assert.Empty(options.Switches);
    }

    /// <summary>
    /// Each row becomes one argument list. The rows cover a missing value, a value that is itself a
    /// flag (--headless after --data-dir), a --set without a name or equals sign, numbers and sizes
    /// that are malformed or out of range, and enum-like values given as an unknown name, as None
    /// or as a bare number such as 7.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "-1")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--set", "NoEquals")]
    [InlineData("--set", "=value")]
    [InlineData("--bogus")]
    [InlineData("--level", "0")]
    [InlineData("--level", "100000")]
    [InlineData("--screenshot-when", "Reborn")]
    [InlineData("--screenshot-when", "7")]
    [InlineData("--screenshot-when", "None")]
    [InlineData("--home-page", "NonePage")]
    [InlineData("--home-page", "Shop")]
    [InlineData("--home-page", "1")]
    [InlineData("--guide-step", "0")]
    [InlineData("--use-weapon")]
    [InlineData("--stage")]
    [InlineData("--window", "1920")]
    [InlineData("--window", "0x10")]
    [InlineData("--window", "20000x10")]
    [InlineData("--window", "axb")]
    public void Bad_flags_are_refused_with_a_reason(params string[] args)
    {
        // Null options and a non-empty reason must come together, since callers print the reason
        // when there are no options.
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void The_help_says_the_level_flag_changes_the_saved_level_up_to_the_last_playable_one()
    {
        // The text is matched with its column spacing, and the upper bound comes from MaxLv, so
        // the help has to follow that constant.
        Assert.Contains($"--level N              start at level N (1-{Game.PlayerData.MaxLv}); this changes the saved level", LaunchOptions.Usage, StringComparison.Ordinal);
        // The bound is inclusive: MaxLv itself still parses.
        Assert.NotNull(LaunchOptions.Parse(["--level", Game.PlayerData.MaxLv.ToString(System.Globalization.CultureInfo.InvariantCulture)], out _));
    }

    [Fact]
    public void A_screenshot_path_that_is_an_existing_file_is_a_clear_error()
    {
        // GetTempFileName also creates the file, which is what makes the path an existing file
        // here.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Null(LaunchOptions.Parse(["--screenshot", file], out var error));
            Assert.Equal($"--screenshot needs a folder, and '{file}' is a file.", error);

            // The same refusal seen from outside, as exit code 2 and a printed message.
            var run = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--frames", "5", "--screenshot", file);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("is a file", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_executable_answers_help_bad_flags_and_a_headless_run()
    {
        var help = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--screenshot DIR", help.Output, StringComparison.Ordinal);

        var version = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--version");
        Assert.Equal(0, version.ExitCode);
        Assert.StartsWith("Hatchling Havoc " + CrashReport.Version, version.Output.Trim(), StringComparison.Ordinal);

        var bad = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--frames");
        Assert.Equal(2, bad.ExitCode);

        // A fresh directory keeps the run away from saved records and other tests.
        var data = Path.Combine(Path.GetTempPath(), "hatchling-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--data-dir", data);
            // Assert.True is used rather than Assert.Equal so that a failure carries the program's
            // output.
            Assert.True(run.ExitCode == 0, run.Output);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    [Fact]
    public void The_help_lists_every_flag_and_only_flags_there_are()
    {
        // Kept by hand: a flag added to or removed from the usage text must be changed here too,
        // or the comparison below fails.
        string[] flags =
        [
            "--help", "--version", "--headless", "--frames", "--screenshot", "--screenshot-when", "--seed", "--data-dir", "--windowed", "--fullscreen",
            "--window", "--language", "--steady", "--level", "--autoplay", "--levels", "--shop", "--report", "--soak-stats", "--date", "--home-page", "--guide-step", "--test-guns", "--use-weapon", "--stage",
            "--demo", "--set",
        ];
        // Takes a flag only where it follows exactly two spaces at the start of a line, so flags
        // mentioned inside a description are not counted; the line for --level N yields --level.
        var listed = Regex.Matches(LaunchOptions.Usage, @"^ {2}(--[a-z-]+)", RegexOptions.Multiline).Select(static m => m.Groups[1].Value).ToArray();

        // Both sides are sorted, so the order in the help is free, but a flag listed twice fails.
        Assert.Equal(flags.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        foreach (var flag in listed)
        {
            // Each flag is parsed without a value, so one like --frames still returns an error;
            // only an error that begins with Unknown option counts as a failure, and a null error
            // passes.
            LaunchOptions.Parse([flag], out var error);
            Assert.False(error?.StartsWith("Unknown option", StringComparison.Ordinal) == true, flag + " is listed but not known");
        }
    }

    [Fact]
    public void The_window_size_and_mode_for_one_run_are_parsed()
    {
        var options = LaunchOptions.Parse(["--window", "1920x1080", "--windowed"], out var error)!;

        Assert.Null(error);
        Assert.Equal((1920, 1080), options.WindowSize);
        Assert.False(options.Fullscreen);
    }
}
