using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.KillTrials;

/// <summary>
/// Ends the headless autopilot at random moments, over and over on one data directory, and checks after each
/// trial that the saved level never went down, that every level the child reported won is saved (so at most
/// the level in play is lost), that the next start built the saved level, and that a quit signal wrote the
/// record and exited with 128 + its number. Prints one line per trial and a summary; exit 1 on any failure.
/// </summary>
public static class Program
{
    private const string Usage = """
        Usage: Hatchling.KillTrials [--kills N] [--signals N] [--seed S] [--max-delay SECONDS]
          --kills N          trials ended with SIGKILL (default 200)
          --signals N        trials for each of SIGINT, SIGTERM and SIGHUP (default 20)
          --seed S           seed of the delays, the order of the trials and the children's seeds (default 1)
          --max-delay SECONDS  longest time a child plays before its signal (default 4)
        """;

    public static async Task<int> Main(string[] args)
    {
        if (!TryParse(args, out var kills, out var signals, out var seed, out var maxDelay))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var data = Path.Combine(Path.GetTempPath(), "hatchling-kill-trials-" + Guid.NewGuid().ToString("N"));
        try
        {
            var results = await RunAsync(Path.Combine(AppContext.BaseDirectory, "hatchling.dll"), data, kills, signals, seed, maxDelay, Console.Out);
            Console.Out.WriteLine(Summary(results));
            return results.Any(static r => r.Failed) ? 1 : 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the trials in a shuffled order on one data directory; each line goes to the writer.</summary>
    public static async Task<List<TrialResult>> RunAsync(
        string hatchling, string dataDirectory, int kills, int signals, ulong seed, double maxDelay, TextWriter lines)
    {
        var plan = new List<TrialSignal>();
        plan.AddRange(Enumerable.Repeat(TrialSignal.Kill, kills));
        foreach (var signal in new[] { TrialSignal.Interrupt, TrialSignal.Terminate, TrialSignal.Hangup })
        {
            var asked = signal;
            if (InheritedSignals.IsIgnored(signal))
            {
                // The children would inherit the ignore; their quit on this signal cannot be tried from here.
                lines.WriteLine($"{signal} is ignored by this process (a background job?); its trials end with SIGTERM instead");
                asked = TrialSignal.Terminate;
            }

            plan.AddRange(Enumerable.Repeat(asked, signals));
        }

        var random = new RandomSource(seed);
        for (var i = plan.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (plan[i], plan[j]) = (plan[j], plan[i]);
        }

        Directory.CreateDirectory(dataDirectory);
        var results = new List<TrialResult>();
        for (var i = 0; i < plan.Count; i++)
        {
            var delay = TimeSpan.FromSeconds(0.2 + (random.NextDouble() * (maxDelay - 0.2)));
            var result = await KillTrial.RunAsync(hatchling, dataDirectory, random.NextULong() % 1000000, plan[i], delay);
            results.Add(result);
            lines.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{i + 1,4} {plan[i],-9} after {delay.TotalSeconds:0.00} s: saved {result.SavedBefore} -> {result.SavedAfter}, won up to {result.HighestWon}, " +
                $"exit {result.ExitCode} in {result.ExitSeconds:0.00} s{(result.LoadedFromBackup ? ", backup" : "")}" +
                $"{(result.GaveUp ? ", the autopilot gave up first" : result.ExitedEarly ? ", ended by itself" : "")}{(result.Failed ? "  FAILED" : "")}"));
            if (result.Failed)
            {
                lines.WriteLine(result.StderrTail);
            }
        }

        return results;
    }

    public static string Summary(IReadOnlyList<TrialResult> results)
    {
        var lines = new List<string> { "signal     trials  levels won  backwards  won lost  wrong start  bad quit  ended early  from backup  slowest exit" };
        foreach (var group in results.GroupBy(static r => r.Signal).OrderBy(static g => g.Key))
        {
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{group.Key,-9} {group.Count(),7} {group.Sum(static r => Math.Max(0, r.SavedAfter - r.SavedBefore)),11} {group.Count(static r => r.WentBackwards),10} " +
                $"{group.Count(static r => r.LostWonLevel),9} {group.Count(static r => r.StartedElsewhere),12} {group.Count(static r => r.BadQuit),9} " +
                $"{group.Count(static r => r.ExitedEarly),12} " +
                $"{group.Count(static r => r.LoadedFromBackup),12} {group.Max(static r => r.ExitSeconds),11:0.00} s"));
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static bool TryParse(string[] args, out int kills, out int signals, out ulong seed, out double maxDelay)
    {
        kills = 200;
        signals = 20;
        seed = 1;
        maxDelay = 4;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            var ok = args[i] switch
            {
                "--kills" => int.TryParse(value, CultureInfo.InvariantCulture, out kills) && kills >= 0,
                "--signals" => int.TryParse(value, CultureInfo.InvariantCulture, out signals) && signals >= 0,
                "--seed" => ulong.TryParse(value, CultureInfo.InvariantCulture, out seed),
                "--max-delay" => double.TryParse(value, CultureInfo.InvariantCulture, out maxDelay) && maxDelay > 0.2,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return args.Length % 2 == 0;
    }
}
