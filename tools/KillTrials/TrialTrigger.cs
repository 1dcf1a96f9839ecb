namespace Hatchling.KillTrials;

/// <summary>When a trial sends its signal: after a random time, or just after the child reports an action of a kind.</summary>
public enum TrialTrigger
{
    Time,
    LevelWon,
    SignIn,
    TaskReward,
    Purchase,
    EggOpened,
}
