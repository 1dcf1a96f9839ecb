using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The five-slot sign-in calendar (file "PlayerSignInData"). Today's slot moves on by one on a new
/// local calendar day, but only after the previous slot was claimed; once all five are claimed the
/// calendar stays complete. Changes reach the file with the next save of this or the player record.
/// </summary>
public sealed class PlayerSignInData : IJsonData<PlayerSignInData>
{
    private static readonly DateTime Epoch = new(1970, 1, 1);

    private SignInParam data = new();

    public PlayerSignInData() => LoadData();

    public bool IsFirstOpenSignPanel
    {
        get => data.isFirstOpenSignPanel;
        set
        {
            data.isFirstOpenSignPanel = value;
            SaveData();
        }
    }

    /// <summary>Today's slot, 1 to 5.</summary>
    public int DayIndex => data.dayIndex;

    /// <summary>
    /// Calendar days from 1970-01-01 to the local date (negative before it). Counted by date, not by truncating the
    /// elapsed days: before 1970 that rounds towards zero and splits one date into two days at its midnight.
    /// </summary>
    public static int GetTotalDays(DateTime time) => (time.Date - Epoch).Days;

    public void LoadData()
    {
        data = LoadParam<SignInParam>("PlayerSignInData");
        data.isHaveSign = FiveSlots(data.isHaveSign, "isHaveSign");
        data.isContinuousRewardHaveGet = FiveSlots(data.isContinuousRewardHaveGet, "isContinuousRewardHaveGet");
        data.dayIndex = ValidSlot(data.dayIndex, "dayIndex");
        data.nextDayIndex = ValidSlot(data.nextDayIndex, "nextDayIndex");
    }

    public void SaveData() => SaveParam(data);

    /// <summary>Starts the calendar on first use and moves today's slot on at a new calendar day. Does not save.</summary>
    public void CheckOfflineTime()
    {
        if (data.lastLoginTime == DateTime.MinValue)
        {
            ResetSignState();
        }

        var now = EngineContext.Current.Clock.Now;
        if (GetTotalDays(now) - GetTotalDays(data.lastLoginTime) >= 1)
        {
            data.isFirstOpenSignPanel = false;
            data.dayIndex = data.nextDayIndex;
        }

        // A clock put back a little keeps the later stamp, so the same day cannot start twice.
        data.lastLoginTime = DayRule.Stamp(data.lastLoginTime, now);
    }

    /// <summary>When today's slot was last checked (local time).</summary>
    public DateTime LastLoginTime => data.lastLoginTime;

    public void ResetSignState()
    {
        var now = EngineContext.Current.Clock.Now;
        data.lastLoginTime = now;
        data.loginDayOne = now;
        data.isHaveSign = new bool[SignInParam.SlotCount];
        data.dayIndex = 1;
    }

    /// <summary>Claims today's slot; the next slot becomes today's on the next new day. Does not save.</summary>
    public void SetSignInState()
    {
        data.isHaveSign[data.dayIndex - 1] = true;
        data.nextDayIndex = data.dayIndex + 1 > SignInParam.SlotCount ? 1 : data.dayIndex + 1;
    }

    /// <summary>Whether slot 1 to 5 has been claimed.</summary>
    public bool GetSignInState(int slot) => slot >= 1 && slot <= SignInParam.SlotCount && data.isHaveSign[slot - 1];

    /// <summary>Whether today's slot has been claimed.</summary>
    public bool GetSignInState() => GetSignInState(data.dayIndex);

    public bool IsAllSignIn()
    {
        foreach (var claimed in data.isHaveSign)
        {
            if (!claimed)
            {
                return false;
            }
        }

        return true;
    }

    private static bool[] FiveSlots(bool[]? slots, string member)
    {
        if (slots is { Length: SignInParam.SlotCount })
        {
            return slots;
        }

        Log.Warning("PlayerSignInData: " + member + " does not hold five slots; the missing ones read as unclaimed.");
        var five = new bool[SignInParam.SlotCount];
        if (slots != null)
        {
            Array.Copy(slots, five, Math.Min(slots.Length, five.Length));
        }

        return five;
    }

    private static int ValidSlot(int slot, string member)
    {
        if (slot >= 1 && slot <= SignInParam.SlotCount)
        {
            return slot;
        }

        Log.Warning("PlayerSignInData: " + member + " " + slot + " is not a slot of 1 to 5; using 1.");
        return 1;
    }
}
