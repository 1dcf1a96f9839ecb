using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Hatchling.Engine;

namespace Hatchling.KillTrials;

/// <summary>
/// One trial: starts the headless autopilot (shopping, hatching, taking the daily rewards) on a data directory
/// with the game's calendar on a given day, ends it with a signal after a delay or just after an action of the
/// trigger's kind, and reads the saved records as the game would load them afterwards. The child prints
/// "level N: won ..." after each win, logs the level it builds first and logs each reward the autopilot took.
/// </summary>
public static partial class KillTrial
{
    private const int NoSuchProcess = 3;
    private const int MostJitterMilliseconds = 30;
    private static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(20);

    public static async Task<TrialResult> RunAsync(
        string hatchling, string dataDirectory, ulong seed, TrialSignal signal, TrialTrigger trigger, TimeSpan delay, DateOnly date, RandomSource random)
    {
        var before = SavedState.Read(dataDirectory);
        var record = Path.Combine(dataDirectory, "PlayerData");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
                 {
                     hatchling, "--headless", "--autoplay", "--shop", "--levels", "100000", "--seed", seed.ToString(CultureInfo.InvariantCulture),
                     "--data-dir", dataDirectory, "--date", date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                 })
        {
            start.ArgumentList.Add(arg);
        }

        var seen = new ChildReport();
        var triggered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && WonLine().Match(e.Data) is { Success: true } won)
            {
                seen.Won(int.Parse(won.Groups[1].Value, CultureInfo.InvariantCulture));
                if (trigger == TrialTrigger.LevelWon)
                {
                    triggered.TrySetResult();
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && seen.Read(e.Data) is { } kind && kind == trigger)
            {
                triggered.TrySetResult();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var missed = false;
        if (trigger == TrialTrigger.Time)
        {
            await Task.Delay(delay);
        }
        else
        {
            // The action may never come in this run (nothing to buy, the calendar complete): then the wait ends it.
            missed = await Task.WhenAny(triggered.Task, Task.Delay(delay * 3)) != triggered.Task;
            await Task.Delay(random.Range(0, MostJitterMilliseconds + 1));
        }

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
        var after = SavedState.Read(dataDirectory);
        var written = File.Exists(record) && File.GetLastWriteTimeUtc(record) > writtenBefore;
        process.WaitForExit(); // the rest of the output
        return new TrialResult(signal, trigger, before, after, seen.Snapshot(), written, process.ExitCode, exitSeconds)
        {
            ExitedEarly = exitedEarly,
            TriggerMissed = missed,
        };
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [GeneratedRegex(@"^level (\d+): won ")]
    private static partial Regex WonLine();
}
