/*
 * Drives GameSession into an exception and reads back everything it leaves: the exit code, saved
 * record, crash report, standard error text and freed directory lock. A second test pushes a
 * Logger past the size bound of LogFile and measures the files that remain. Each test gets its own
 * data directory, because xUnit constructs the class anew per test, and Dispose deletes it. The
 * crash test replaces the process-wide Console.Error, so it relies on the assembly running its
 * tests one at a time.
 */
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop.Tests;

/// <summary>An unexpected exception saves first and then leaves a report; the log file stays bounded.</summary>
public sealed class CrashAndLogTest : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "hatchling-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void An_unexpected_exception_writes_the_records_then_a_crash_report_and_says_where()
    {
        var options = LaunchOptions.Parse(["--headless", "--data-dir", data], out _)!;
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        int exitCode;
        try
        {
            exitCode = GameSession.Run(options, static context =>
            {
                PlayerData.Instance.FinishToNextLv(); // in memory only, as a level won a moment before the fault
                Log.Error("the last line before the fault");
                throw new InvalidOperationException("boom in the frame loop");
            });
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(CrashReport.ExitCode, exitCode);
        // The new directory starts at level 1, so one finished level makes 2; the callback never
        // saves, so finding 2 on disk shows that the crash path wrote it.
        Assert.Contains("\"curLv\":2", File.ReadAllText(Path.Combine(data, "PlayerData")), StringComparison.Ordinal);
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("version: ", text, StringComparison.Ordinal);
        Assert.Contains("records: PlayerData saved", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: boom in the frame loop", text, StringComparison.Ordinal);
        Assert.Contains("   at ", text, StringComparison.Ordinal);
        Assert.Contains("[Error] the last line before the fault", text, StringComparison.Ordinal);
        Assert.Contains("The crash report is " + report, stderr.ToString(), StringComparison.Ordinal);

        // The run let go of the data directory on its way out.
        using var again = DataDirectoryLock.Take(data, out var error);
        Assert.True(again != null, error);
    }

    [Fact]
    public void The_log_file_rolls_over_and_stays_within_two_files_of_its_bound()
    {
        Directory.CreateDirectory(data);
        var logger = new Logger();
        // Leaves the file attached below as the only sink, so the long lines go nowhere else.
        logger.ClearSinks();
        // The block closes the file before its length is read.
        using (var file = LogFile.Open(data, new SystemClock())!)
        {
            file.Attach(logger, "test");
            var line = new string('x', 200);
            // Each entry exceeds 200 characters, so the loop writes about three times MaxBytes,
            // more than two files may hold; older text has to be dropped.
            for (var i = 0; i < 3 * LogFile.MaxBytes / 200; i++)
            {
                logger.Write(LogLevel.Info, i + line);
            }
        }

        var current = new FileInfo(Path.Combine(data, LogFile.FileName));
        var rolled = new FileInfo(current.FullName + LogFile.RolledSuffix);
        Assert.True(rolled.Exists);
        Assert.InRange(current.Length, 1, LogFile.MaxBytes + 512);
        // A file rolls only after reaching MaxBytes, and the extra 512 leaves room for the entry
        // that crosses the bound.
        Assert.InRange(rolled.Length, LogFile.MaxBytes, LogFile.MaxBytes + 512);
        Assert.Single(Directory.GetFiles(data, LogFile.FileName + "*"), f => f.EndsWith(".1", StringComparison.Ordinal));
    }
}
