namespace Hatchling.Game;

/// <summary>The whole content of the file "PlayerSignInData": the five-slot sign-in calendar.</summary>
public sealed class SignInParam
{
    public const int SlotCount = 5;

    /// <summary>Local time of the last check; the smallest value means the calendar never started.</summary>
    public DateTime lastLoginTime = DateTime.MinValue;

    /// <summary>Local time at which the calendar was started.</summary>
    public DateTime loginDayOne = DateTime.MinValue;
    public bool[] isHaveSign = new bool[SlotCount];

    /// <summary>Today's slot, 1 to 5.</summary>
    public int dayIndex = 1;

    /// <summary>The slot that becomes today's on the next new day.</summary>
    public int nextDayIndex = 1;
    public int continuousCount;
    public bool[] isContinuousRewardHaveGet = new bool[SlotCount];
    public bool isFirstOpenSignPanel;
}
