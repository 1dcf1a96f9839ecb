namespace Hatchling.Game;

/// <summary>Tier of a daily task: two slots take tier A, the third tier B; C and D are never drawn.</summary>
public enum DailyTaskLevel
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
}
