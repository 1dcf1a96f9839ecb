namespace Hatchling.KillTrials;

/// <summary>How many trials of each signal, their seed, the longest play before a timed signal, and how careers run.</summary>
public sealed record TrialPlan(int Kills, int Signals, ulong Seed, double MaxDelay, int Career, int Parallel);
