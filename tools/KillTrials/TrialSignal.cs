namespace Hatchling.KillTrials;

/// <summary>How a trial ends its child: SIGKILL gives it no chance, the others ask it to quit. Values are the signal numbers.</summary>
public enum TrialSignal
{
    Hangup = 1,
    Interrupt = 2,
    Kill = 9,
    Terminate = 15,
}
