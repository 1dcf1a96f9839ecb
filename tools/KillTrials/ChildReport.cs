/*
 * Condenses a child process's output into counts and lists that can be read while the child is
 * still running. Won and Read add to the shared fields and Snapshot copies them out, each under
 * the same lock, so a snapshot never shows half of an update. Read also tells its caller what kind
 * of action a line reports. Sign-in days and task rewards pass through two stages, pressed and
 * then confirmed, and only confirmed ones reach the snapshot.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hatchling.KillTrials;

/// <summary>What a child reported while it ran, gathered from its two output streams (each on its own thread).</summary>
public sealed partial class ChildReport
{
    private const int StderrLinesKept = 20;
    private readonly object gate = new();
    private readonly Queue<string> tail = new();
    private readonly List<int> days = new();
    /// <summary>
    /// Days whose button was pressed but whose reward is not yet confirmed by a later autopilot
    /// line.
    /// </summary>
    private readonly List<int> daysPressed = new();
    private readonly List<string> owned = new();
    private int highestWon;
    /// <summary>
    /// Stays null until the first level load is seen, and keeps that first level from then on.
    /// </summary>
    private int? startedAt;
    private int taskRewards;
    private int taskRewardsPressed;
    private int eggsOpened;
    private int errors;

    public void Won(int level)
    {
        lock (gate)
        {
            // Keeps the maximum, so winning a lower level again does not reduce it.
            highestWon = Math.Max(highestWon, level);
        }
    }

    /// <summary>Takes one log line; returns the kind of action it reports, if any.</summary>
    public TrialTrigger? Read(string line)
    {
        lock (gate)
        {
            // Adding before trimming means the 21st line pushes out the first, and at most 20
            // remain after each call.
            tail.Enqueue(line);
            if (tail.Count > StderrLinesKept)
            {
                tail.Dequeue();
            }

            if (line.StartsWith("[Error]", StringComparison.Ordinal))
            {
                errors++;
            }

            if (startedAt == null && BuildLine().Match(line) is { Success: true } built)
            {
                startedAt = int.Parse(built.Groups[1].Value, CultureInfo.InvariantCulture);
            }

            // The autopilot reports a button as it presses it; the click (and a video's answer) comes frames later.
            // Its next action shows the reward was paid.
            if (line.Contains("Autopilot: ", StringComparison.Ordinal))
            {
                // This must run before the line itself is examined, or a press would confirm
                // itself. A line for day 3 puts 3 among the pressed days; the next autopilot line
                // of any kind moves it to days. If the child dies in between, day 3 is not
                // reported as taken.
                days.AddRange(daysPressed);
                daysPressed.Clear();
                taskRewards += taskRewardsPressed;
                taskRewardsPressed = 0;
            }

            if (DayLine().Match(line) is { Success: true } day)
            {
                daysPressed.Add(int.Parse(day.Groups[1].Value, CultureInfo.InvariantCulture));
                return TrialTrigger.SignIn;
            }

            if (OwnedLine().Match(line) is { Success: true } bought)
            {
                // The captured text includes the kind, Skin or Skill, so equal names of different
                // kinds stay apart.
                owned.Add(bought.Groups[1].Value);
                return TrialTrigger.Purchase;
            }

            if (line.Contains("Autopilot: takes the reward of a finished daily task", StringComparison.Ordinal))
            {
                taskRewardsPressed++;
                return TrialTrigger.TaskReward;
            }

            if (line.Contains("Autopilot: opens the ripe", StringComparison.Ordinal))
            {
                // Counted at once, without the pressed stage that sign-in days and task rewards go
                // through.
                eggsOpened++;
                return TrialTrigger.EggOpened;
            }

            return null;
        }
    }

    public Reported Snapshot()
    {
        lock (gate)
        {
            // The lists are copied, so the report stays as it is while the reader threads go on
            // adding. Presses still waiting for confirmation are left out.
            return new Reported(highestWon, startedAt, [.. days], taskRewards, [.. owned], eggsOpened, errors, string.Join(Environment.NewLine, tail));
        }
    }

    [GeneratedRegex(@"开始加载第(\d+)关")]
    private static partial Regex BuildLine();

    [GeneratedRegex(@"Autopilot: takes sign-in day (\d+)")]
    private static partial Regex DayLine();

    [GeneratedRegex(@"Autopilot: ((?:Skin|Skill) \S+) is owned now")]
    private static partial Regex OwnedLine();

    /// <summary>The report at the end of the run.</summary>
    public sealed record Reported(
        int HighestWon, int? StartedAt, IReadOnlyList<int> DaysTaken, int TaskRewards, IReadOnlyList<string> Owned, int EggsOpened, int Errors, string StderrTail);
}
