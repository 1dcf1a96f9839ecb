namespace Hatchling.KillTrials;

/// <summary>What one trial saw: the saved records before and after, what the child reported, and how it ended.</summary>
public sealed record TrialResult(
    TrialSignal Signal,
    TrialTrigger Trigger,
    SavedState Before,
    SavedState After,
    ChildReport.Reported Child,
    bool RecordWrittenOnQuit,
    int ExitCode,
    double ExitSeconds)
{
    /// <summary>A record that had a good copy (file or backup) before has none after.</summary>
    public bool LostRecord => Before.GoodRecords.Except(After.GoodRecords).Any();

    /// <summary>The saved level went down.</summary>
    public bool WentBackwards => After.Level < Before.Level;

    /// <summary>A level the child reported won is not in the saved record.</summary>
    public bool LostWonLevel => Child.HighestWon > 0 && After.Level < Child.HighestWon + 1;

    /// <summary>The child did not start at the saved level (the record did not load as written).</summary>
    public bool StartedElsewhere => Child.StartedAt is { } at && at != Before.Level;

    /// <summary>A calendar day reported taken is not saved as taken, or was already taken: a reward lost or paid twice.</summary>
    public bool DayLostOrTwice =>
        Child.DaysTaken.Distinct().Count() != Child.DaysTaken.Count ||
        Child.DaysTaken.Any(d => Taken(Before.DaysTaken, d) || !Taken(After.DaysTaken, d));

    /// <summary>More task rewards were reported taken than the saved record shows taken today.</summary>
    public bool TaskRewardLost => Child.TaskRewards > After.TaskRewardsTaken;

    /// <summary>A skin or skill reported owned is not owned in the saved record.</summary>
    public bool PurchaseLost => Child.Owned.Any(o => !After.Owned.Contains(o));

    /// <summary>
    /// A quit signal did not end the run with the record written and exit code 128 + the signal. A signal that came
    /// before the game built its first level (the runtime still starting) meets the default action and is not judged.
    /// </summary>
    public bool BadQuit => Signal != TrialSignal.Kill && !ExitedEarly && Child.StartedAt != null && (!RecordWrittenOnQuit || ExitCode != 128 + (int)Signal);

    /// <summary>The child ended by itself before the signal came.</summary>
    public bool ExitedEarly { get; init; }

    /// <summary>The action the trial waited for did not come in time; the signal came at the end of the wait.</summary>
    public bool TriggerMissed { get; init; }

    /// <summary>It ended by itself with exit 1: the autopilot lost one level five times and gave up (not a save fault).</summary>
    public bool GaveUp => ExitedEarly && ExitCode == 1;

    /// <summary>The next start loaded a record from its backup because the file itself was damaged or missing.</summary>
    public bool Recovered => After.FromBackup.Count > 0;

    public bool Failed => (ExitedEarly && !GaveUp) || LostRecord || WentBackwards || LostWonLevel || StartedElsewhere || DayLostOrTwice ||
                          TaskRewardLost || PurchaseLost || BadQuit || Child.Errors > 0;

    private static bool Taken(bool[] days, int day) => day >= 1 && day <= days.Length && days[day - 1];
}
