namespace Hatchling.KillTrials;

/// <summary>What one trial saw: the saved level before and after, the levels the child reported won, and how it ended.</summary>
public sealed record TrialResult(
    TrialSignal Signal,
    int SavedBefore,
    int SavedAfter,
    int HighestWon,
    int? StartedAt,
    bool LoadedFromBackup,
    bool RecordWrittenOnQuit,
    int ExitCode,
    double ExitSeconds)
{
    /// <summary>The saved level went down.</summary>
    public bool WentBackwards => SavedAfter < SavedBefore;

    /// <summary>A level the child reported won is not in the saved record.</summary>
    public bool LostWonLevel => HighestWon > 0 && SavedAfter < HighestWon + 1;

    /// <summary>The child did not start at the saved level (the record did not load as written).</summary>
    public bool StartedElsewhere => StartedAt is { } at && at != SavedBefore;

    /// <summary>A quit signal did not end the run with the record written and exit code 128 + the signal.</summary>
    public bool BadQuit => Signal != TrialSignal.Kill && !ExitedEarly && (!RecordWrittenOnQuit || ExitCode != 128 + (int)Signal);

    /// <summary>The child ended by itself before the signal came.</summary>
    public bool ExitedEarly { get; init; }

    /// <summary>It ended by itself with exit 1: the autopilot lost one level five times and gave up (not a save fault).</summary>
    public bool GaveUp => ExitedEarly && ExitCode == 1;

    /// <summary>The child's last lines on stderr, to tell why a trial failed.</summary>
    public string StderrTail { get; init; } = "";

    public bool Failed => (ExitedEarly && !GaveUp) || WentBackwards || LostWonLevel || StartedElsewhere || BadQuit;
}
