using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Hatchling.KillTrials;

/// <summary>
/// One trial: starts the headless autopilot on a data directory, ends it with a signal after a delay, and
/// reads what the saved player record says afterwards, as the game would load it (the backup when the file
/// does not parse). The child prints "level N: won ..." after each win and logs the level it builds first.
/// </summary>
public static partial class KillTrial
{
    private const int StderrLinesKept = 20;
    private const int NoSuchProcess = 3;
    private static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(20);

    public static async Task<TrialResult> RunAsync(string hatchling, string dataDirectory, ulong seed, TrialSignal signal, TimeSpan delay)
    {
        var before = ReadSavedLevel(dataDirectory, out _);
        var record = Path.Combine(dataDirectory, "PlayerData");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { hatchling, "--headless", "--autoplay", "--levels", "100000", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDirectory })
        {
            start.ArgumentList.Add(arg);
        }

        var highestWon = 0;
        int? startedAt = null;
        var errors = new Queue<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && WonLine().Match(e.Data) is { Success: true } won)
            {
                Interlocked.Exchange(ref highestWon, Math.Max(Volatile.Read(ref highestWon), int.Parse(won.Groups[1].Value, CultureInfo.InvariantCulture)));
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            if (startedAt == null && BuildLine().Match(e.Data) is { Success: true } built)
            {
                startedAt = int.Parse(built.Groups[1].Value, CultureInfo.InvariantCulture);
            }

            lock (errors)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > StderrLinesKept)
                {
                    errors.Dequeue();
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        await Task.Delay(delay);
        var writtenBefore = File.Exists(record) ? File.GetLastWriteTimeUtc(record) : DateTime.MinValue;
        var clock = Stopwatch.StartNew();
        var exitedEarly = process.HasExited;
        if (exitedEarly)
        {
            // Nothing to end: the child stopped by itself, which no trial expects.
        }
        else if (signal == TrialSignal.Kill)
        {
            process.Kill();
        }
        else if (Kill(process.Id, (int)signal) != 0)
        {
            // It can end between the check and the signal.
            exitedEarly = Marshal.GetLastPInvokeError() == NoSuchProcess;
            if (!exitedEarly)
            {
                throw new InvalidOperationException($"kill({process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
            }
        }

        using (var timeout = new CancellationTokenSource(QuitTimeout))
        {
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        var exitSeconds = clock.Elapsed.TotalSeconds;
        var after = ReadSavedLevel(dataDirectory, out var fromBackup);
        var written = File.Exists(record) && File.GetLastWriteTimeUtc(record) > writtenBefore;
        process.WaitForExit(); // the rest of the output
        string stderr;
        lock (errors)
        {
            stderr = string.Join(Environment.NewLine, errors);
        }

        return new TrialResult(signal, before, after, Volatile.Read(ref highestWon), startedAt, fromBackup, written, process.ExitCode, exitSeconds)
        {
            ExitedEarly = exitedEarly,
            StderrTail = stderr,
        };
    }

    /// <summary>The saved level as the game loads it: the record, else its backup, else a new player's 1.</summary>
    public static int ReadSavedLevel(string dataDirectory, out bool fromBackup)
    {
        fromBackup = false;
        var main = Path.Combine(dataDirectory, "PlayerData");
        if (TryReadLevel(main) is { } lv)
        {
            return lv;
        }

        fromBackup = File.Exists(main + ".bak");
        return TryReadLevel(main + ".bak") ?? 1;
    }

    private static int? TryReadLevel(string file)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            return json.RootElement.TryGetProperty("playerInfo", out var info) && info.TryGetProperty("curLv", out var lv) ? lv.GetInt32() : 1;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [GeneratedRegex(@"^level (\d+): won ")]
    private static partial Regex WonLine();

    [GeneratedRegex(@"开始加载第(\d+)关")]
    private static partial Regex BuildLine();
}
