namespace Hatchling.Game;

/// <summary>Which pointing hand the home screen shows (at most one).</summary>
public enum TipHandType
{
    None = 0,
    EggTip = 1,
    SignTip = 2,
    TaskTip = 3,
}
