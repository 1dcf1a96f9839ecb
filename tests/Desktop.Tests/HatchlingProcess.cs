/*
 * Starts hatchling.dll through the dotnet host, waits up to a timeout and returns the exit code
 * with the text of both output streams.
 */
using System.Diagnostics;

namespace Hatchling.Desktop.Tests;

/// <summary>Runs the built hatchling executable (copied beside the tests) and collects its output.</summary>
internal static class HatchlingProcess
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "hatchling.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; waiting first could hang, because a child
        // blocks once a pipe is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"hatchling {string.Join(' ', args)} did not finish in {timeout}.");
        }

        // Standard output comes first and standard error after it, not in the order printed.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
