/*
 * Turns the options into a TrialPlan, draws a shuffled list of signal and trigger pairs from its
 * seed, cuts that list into careers and plays the careers in parallel. Inside a career the trials
 * run strictly one after another, because KillTrial reads the directory left by the previous trial
 * as its starting state. Careers share three things: the result array, where each trial has its
 * own slot, the counter of finished trials and the writer, which they lock. Main makes the data
 * root's name, prints the summary and maps the outcome to an exit code: 0 for no failure, 1 for a
 * failed trial, 2 for bad options.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.KillTrials;

/// <summary>
/// Ends the headless autopilot (shopping, hatching eggs, taking sign-in days and task rewards) at random moments
/// and just after its payments, over and over. Trials run in careers: each career is one data directory played by
/// one trial after another, a calendar day later each time, and several careers run at once. After each trial the
/// four records must each still load (the file or its backup), the saved level never went down and holds every
/// level reported won, the next start built the saved level, every calendar day, task reward and purchase reported
/// is saved and no day was paid twice, no error was logged, and a quit signal wrote the record and exited with
/// 128 + its number. Prints one line per trial and a summary; exit 1 on any failure.
/// </summary>
public static class Program
{
    /// <summary>
    /// The defaults named here are written out again as the starting values in TryParse, so a
    /// change to one needs the same change in the other.
    /// </summary>
    private const string Usage = """
        Usage: Hatchling.KillTrials [--kills N] [--signals N] [--seed S] [--max-delay SECONDS] [--career N] [--parallel N]
          --kills N          trials ended with SIGKILL (default 200)
          --signals N        trials for each of SIGINT, SIGTERM and SIGHUP (default 20)
          --seed S           seed of the delays, the order of the trials and the children's seeds (default 1)
          --max-delay SECONDS  longest time a child plays before its signal (default 4)
          --career N         trials on one data directory before a new player starts (default 20)
          --parallel N       careers played at once (default 4)
        """;

    /// <summary>
    /// Trial i of a career plays on this day plus i, so the third trial runs on 2027-01-03. Each
    /// career starts again from the first day, on its own directory.
    /// </summary>
    private static readonly DateOnly FirstDay = new(2027, 1, 1);

    public static async Task<int> Main(string[] args)
    {
        if (!TryParse(args, out var plan))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // The fresh GUID keeps two runs of the tool at the same time off each other's records.
        var data = Path.Combine(Path.GetTempPath(), "hatchling-kill-trials-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The game is taken from the tool's own output folder, so the build that gets tested
            // is the one copied beside this program.
            var results = await RunAsync(Path.Combine(AppContext.BaseDirectory, "hatchling.dll"), data, plan, Console.Out);
            Console.Out.WriteLine(Summary(results));
            return results.Any(static r => r.Failed) ? 1 : 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the trials in a shuffled order, in careers under the data root; each line goes to the writer.</summary>
    public static async Task<List<TrialResult>> RunAsync(string hatchling, string dataRoot, TrialPlan plan, TextWriter lines)
    {
        var trials = new List<(TrialSignal Signal, TrialTrigger Trigger)>();
        // This generator serves the triggers, the shuffle and the career seeds, in that order. An
        // added or moved draw gives a different set of trials for the same seed.
        var random = new RandomSource(plan.Seed);
        var triggers = Enum.GetValues<TrialTrigger>();
        for (var i = 0; i < plan.Kills; i++)
        {
            // SIGKILL trials draw evenly from all the triggers, Time included; the quit signals
            // below use Time only.
            trials.Add((TrialSignal.Kill, triggers[random.Range(0, triggers.Length)]));
        }

        foreach (var signal in new[] { TrialSignal.Interrupt, TrialSignal.Terminate, TrialSignal.Hangup })
        {
            // An ignored signal is replaced rather than dropped, so the number of trials stays as
            // planned. With 20 per signal and only SIGINT ignored, 40 trials end with SIGTERM and
            // the summary counts them there.
            var asked = signal;
            if (InheritedSignals.IsIgnored(signal))
            {
                // The children would inherit the ignore; their quit on this signal cannot be tried from here.
                lines.WriteLine($"{signal} is ignored by this process (a background job?); its trials end with SIGTERM instead");
                asked = TrialSignal.Terminate;
            }

            trials.AddRange(Enumerable.Repeat((asked, TrialTrigger.Time), plan.Signals));
        }

        // Fisher-Yates shuffle from the end; j may equal i, which leaves an entry in place.
        // Without it the careers would hold long runs of one signal, since the list was filled
        // signal by signal.
        for (var i = trials.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (trials[i], trials[j]) = (trials[j], trials[i]);
        }

        // The defaults give 200 + 3 * 20 = 260 trials, which makes 13 careers of 20; with other
        // numbers the last career may be shorter. ToList draws the career seeds here, in order, so
        // they don't depend on how the parallel loop is scheduled.
        var careers = trials.Chunk(plan.Career).Select((chunk, n) => (Trials: chunk, Seed: random.NextULong(), Number: n)).ToList();
        var results = new TrialResult[trials.Count];
        var done = 0;
        await Parallel.ForEachAsync(careers, new ParallelOptions { MaxDegreeOfParallelism = plan.Parallel }, async (career, _) =>
        {
            var data = Path.Combine(dataRoot, "career-" + career.Number.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(data);
            var own = new RandomSource(career.Seed);
            for (var i = 0; i < career.Trials.Length; i++)
            {
                var (signal, trigger) = career.Trials[i];
                // The delay lies between 0.2 seconds and MaxDelay, which is why TryParse refuses a
                // maximum of 0.2 or less. For a trial that waits for an action, KillTrial allows
                // three times this delay before it gives up waiting.
                var delay = TimeSpan.FromSeconds(0.2 + (own.NextDouble() * (plan.MaxDelay - 0.2)));
                var result = await KillTrial.RunAsync(hatchling, data, own.NextULong() % 1000000, signal, trigger, delay, FirstDay.AddDays(i), own);
                // All careers before this one are full, so the slot follows from the numbers
                // alone: career 2, trial 3, with 20 per career, is slot 43. The results thus keep
                // the shuffled order, whichever career finishes first.
                var index = (career.Number * plan.Career) + i;
                results[index] = result;
                // The number counts finished trials over all careers, so it differs from the
                // trial's slot in the results.
                var line = Line(Interlocked.Increment(ref done), career.Number, delay, result);
                // The lock keeps a failed trial's line and its stderr tail together while other
                // careers write.
                lock (lines)
                {
                    lines.WriteLine(line);
                    if (result.Failed)
                    {
                        lines.WriteLine(result.Child.StderrTail);
                    }
                }
            }
        });

        return [.. results];
    }

    /// <summary>
    /// Builds one row for each pair of signal and trigger that occurred, then a line of totals. A
    /// pair without trials gets no row.
    /// </summary>
    public static string Summary(IReadOnlyList<TrialResult> results)
    {
        var lines = new List<string>
        {
            "signal    trigger     trials  missed  levels won  days  tasks  bought  eggs  recovered  failed  slowest exit",
        };
        // The key sorts by signal number first and trigger order second: Hangup (1), Interrupt
        // (2), Kill (9), Terminate (15).
        foreach (var group in results.GroupBy(static r => (r.Signal, r.Trigger)).OrderBy(static g => g.Key))
        {
            // Levels won come from the saved records, not from the child's reports. A trial from 5
            // to 8 adds 3, and one that went from 8 to 6 adds 0 instead of lowering the sum. The
            // field widths match the header above.
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{group.Key.Signal,-9} {group.Key.Trigger,-10} {group.Count(),7} {group.Count(static r => r.TriggerMissed),7} " +
                $"{group.Sum(static r => Math.Max(0, r.After.Level - r.Before.Level)),11} {group.Sum(static r => r.Child.DaysTaken.Count),5} " +
                $"{group.Sum(static r => r.Child.TaskRewards),6} {group.Sum(static r => r.Child.Owned.Count),7} {group.Sum(static r => r.Child.EggsOpened),5} " +
                $"{group.Count(static r => r.Recovered),10} {group.Count(static r => r.Failed),7} {group.Max(static r => r.ExitSeconds),11:0.00} s"));
        }

        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{results.Count} trials, {results.Count(static r => r.Recovered)} loaded a record from its backup, {results.Count(static r => r.Failed)} failed"));
        return string.Join(Environment.NewLine, lines);
    }

    private static string Line(int n, int career, TimeSpan delay, TrialResult r)
    {
        var faults = new List<string>();
        // These conditions mirror TrialResult.Failed. A check added to only one of the two would
        // give a failed trial with no fault named, or a fault on a trial that counts as passed.
        foreach (var (fault, name) in new[]
                 {
                     (r.LostRecord, "record lost"), (r.WentBackwards, "level went back"), (r.LostWonLevel, "won level lost"),
                     (r.StartedElsewhere, "wrong start"), (r.DayLostOrTwice, "day lost or paid twice"), (r.TaskRewardLost, "task reward lost"),
                     (r.PurchaseLost, "purchase lost"), (r.BadQuit, "bad quit"), (r.Child.Errors > 0, "error logged"),
                     (r.ExitedEarly && !r.GaveUp, "ended by itself"),
                 })
        {
            if (fault)
            {
                faults.Add(name);
            }
        }

        // A recovery from backup and an autopilot that gave up are shown as notes only; the FAILED
        // part depends on the fault list alone.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{n,5} c{career,-3} {r.Signal,-9} {(r.Trigger == TrialTrigger.Time ? $"after {delay.TotalSeconds:0.00} s" : "on " + r.Trigger + (r.TriggerMissed ? " (missed)" : "")),-22}" +
            $" saved {r.Before.Level} -> {r.After.Level}, won up to {r.Child.HighestWon}, exit {r.ExitCode} in {r.ExitSeconds:0.00} s" +
            $"{(r.Recovered ? ", backup: " + string.Join(' ', r.After.FromBackup) : "")}{(r.GaveUp ? ", the autopilot gave up first" : "")}" +
            $"{(faults.Count > 0 ? "  FAILED: " + string.Join(", ", faults) : "")}");
    }

    private static bool TryParse(string[] args, out TrialPlan plan)
    {
        var kills = 200;
        var signals = 20;
        ulong seed = 1;
        double maxDelay = 4;
        var career = 20;
        var parallel = 4;
        // The out parameter needs a value before the early return below, so it starts as the plan
        // of defaults.
        plan = new TrialPlan(kills, signals, seed, maxDelay, career, parallel);
        // Reads name and value in pairs. A lone last argument is not visited here and is caught by
        // the length check at the end: "--kills 5 --seed" has three arguments and is refused. No
        // arguments at all gives the defaults.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            // Each parse writes straight into its local, so an option given twice keeps the later
            // value. An unknown name counts as a failure.
            var ok = args[i] switch
            {
                "--kills" => int.TryParse(value, CultureInfo.InvariantCulture, out kills) && kills >= 0,
                "--signals" => int.TryParse(value, CultureInfo.InvariantCulture, out signals) && signals >= 0,
                "--seed" => ulong.TryParse(value, CultureInfo.InvariantCulture, out seed),
                "--max-delay" => double.TryParse(value, CultureInfo.InvariantCulture, out maxDelay) && maxDelay > 0.2,
                "--career" => int.TryParse(value, CultureInfo.InvariantCulture, out career) && career > 0,
                "--parallel" => int.TryParse(value, CultureInfo.InvariantCulture, out parallel) && parallel > 0,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        plan = new TrialPlan(kills, signals, seed, maxDelay, career, parallel);
        return args.Length % 2 == 0;
    }
}
