/*
 * Runs the built program on a data directory unique to each test and judges it by exit code,
 * printed output and the files left on disk. HatchlingProcess starts the single runs, while the
 * last test hands the same executable to the kill trials, which stop it many times over. The test
 * process itself can hold the directory lock, which is how a second copy is simulated without
 * starting two games.
 */
using Hatchling.KillTrials;
using KillTrialsProgram = Hatchling.KillTrials.Program;

namespace Hatchling.Desktop.Tests;

/// <summary>
/// The executable and its data directory: one copy per directory, an unusable directory refused at start,
/// levels outside the playable range refused, and kills and quit signals that never take a won level back.
/// </summary>
public sealed class DataDirectoryTest : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "hatchling-dir-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The path can be a directory or a plain file, as one test puts a file there, so both forms
    /// are cleaned up.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
        else if (File.Exists(data))
        {
            File.Delete(data);
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_data_directory_is_refused_and_the_lock_goes_with_its_holder()
    {
        // The lock is held only inside this block; the run after it must succeed on the same
        // directory, which shows that disposing releases it.
        using (var first = DataDirectoryLock.Take(data, out var error))
        {
            Assert.True(first != null, error);

            var second = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", data);

            Assert.Equal(GameSession.DataDirectoryExitCode, second.ExitCode);
            Assert.Contains("Another copy of Hatchling Havoc is already running on the data directory", second.Output, StringComparison.Ordinal);
            // The refused copy must stop before it writes any records.
            Assert.False(File.Exists(Path.Combine(data, "PlayerData")));
        }

        var after = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", data);
        Assert.True(after.ExitCode == 0, after.Output);
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_is_an_error_at_start()
    {
        // A file already occupying the path makes creating the directory impossible.
        File.WriteAllText(data, "a file, not a folder");

        var run = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", data);

        Assert.Equal(GameSession.DataDirectoryExitCode, run.ExitCode);
        Assert.Contains($"The data directory {data} cannot be used", run.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("100000")]
    public void A_level_outside_the_playable_levels_is_refused_with_exit_2(string level)
    {
        var run = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--level", level, "--data-dir", data);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--level", run.Output, StringComparison.Ordinal);
        // The level is refused before the data directory is created, so a bad flag leaves nothing
        // behind.
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void The_level_flag_changes_the_saved_level_at_once_and_the_log_file_keeps_the_run()
    {
        var run = HatchlingProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--level", "42", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output);
        // Thirty frames without a win are enough, so the level was saved because of the flag and
        // not because of play.
        Assert.Contains("\"curLv\":42", File.ReadAllText(Path.Combine(data, "PlayerData")), StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Contains("--- Hatchling Havoc", log, StringComparison.Ordinal);
        // The log line is the game's own message that it starts loading level 42, so the flag
        // reached the level loader and not just the record.
        Assert.Contains("[Info] 开始加载第42关", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Kills_and_quit_signals_at_random_moments_and_after_payments_lose_nothing_and_pay_nothing_twice()
    {
        var hatchling = Path.Combine(AppContext.BaseDirectory, "hatchling.dll");
        // Collects the progress text of the trials, which is shown only if an assertion fails.
        var lines = new StringWriter();

        // A bounded run (the long one is documented): six careers of seven trials at once.
        var plan = new TrialPlan(Kills: 36, Signals: 2, Seed: 7, MaxDelay: 4, Career: 7, Parallel: 6);
        var results = await KillTrialsProgram.RunAsync(hatchling, data, plan, lines);

        Assert.True(results.TrueForAll(static r => !r.Failed), lines + KillTrialsProgram.Summary(results));
        // Six careers times seven trials is 42, so no trial went missing.
        Assert.Equal(42, results.Count);
        // Guards against an empty success: at least one career must have got beyond level 2, or
        // there would be little progress to lose.
        Assert.True(results.Exists(static r => r.After.Level > 2), lines.ToString());
    }
}
