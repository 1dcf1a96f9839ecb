using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The player's main saved record (file "PlayerData"): jewels, level, worn and unlocked skins,
/// pets and skills, pet levels, one-time flags and the daily-task state. Changes are announced
/// through the events; the jewels, flags, unlocks, video counters and pet levels save at once, the
/// other setters reach the file with the next save (the flow controller saves on a win, death, pause
/// and quit). A file whose level or jewels are out of range is damage, like one that does not parse.
/// </summary>
public sealed class PlayerData : IJsonData<PlayerData>
{
    /// <summary>
    /// The last playable level. Levels go on past the table without end; this bound only tells a
    /// damaged or hand-made number (a level a player cannot reach in years of play) from progress.
    /// </summary>
    public const int MaxLv = 99999;

    private readonly PlayerDataParam data;

    public PlayerData()
    {
        data = LoadParam<PlayerDataParam>("PlayerData", RangeProblem, Clamp);
        FillMissing();
    }

    public event Action<int>? CurJewelChange;

    public event Action<int>? CurLvChange;

    public event Action<string>? CurSkinIdChange;

    public event Action<string>? CurPetIdChange;

    public event Action<string>? CurSkillIdChange;

    public event Action<string>? SelectSkinIdChange;

    public event Action<string>? SelectPetIdChange;

    public event Action<string>? SelectSkillIdChange;

    /// <summary>Raised when a skin is unlocked, before the save: the skin page refreshes its items.</summary>
    public event Action<string>? SkinUnlockChange;

    /// <summary>Raised when a skill is unlocked, before the save: the skill page refreshes its items.</summary>
    public event Action<string>? SkillUnlockChange;

    /// <summary>Raised when a pet is unlocked, before the save: the pet page refreshes its items.</summary>
    public event Action<string>? PetUnlockChange;

    private PlayerInfo Info => data.playerInfo;

    public int CurJewelCount
    {
        get => Info.curJewelCount;
        set
        {
            Info.curJewelCount = value;
            CurJewelChange?.Invoke(value);
            SaveData();
        }
    }

    /// <summary>The number of the level to play next. Not saved on its own.</summary>
    public int CurLv
    {
        get => Info.curLv;
        set
        {
            Info.curLv = value;
            CurLvChange?.Invoke(value);
        }
    }

    public int PlayerDeadCount
    {
        get => Info.playerDeadCount;
        set
        {
            Info.playerDeadCount = value;
            SaveData();
        }
    }

    public bool IsFirstEnterGame
    {
        get => Info.isFirstEnterGame;
        set
        {
            Info.isFirstEnterGame = value;
            SaveData();
        }
    }

    /// <summary>Key of the last story dialog the player finished.</summary>
    public string FinishDialogKey
    {
        get => Info.finishDialogKey;
        set
        {
            Info.finishDialogKey = value;
            SaveData();
        }
    }

    /// <summary>Whether the home-screen guide of that step ran to its end (it is shown once).</summary>
    public bool IsGuideFinished(GuideStep step) => Info.finishGuideSteps.Contains((int)step);

    public void SetGuideFinished(GuideStep step)
    {
        if (!IsGuideFinished(step))
        {
            Info.finishGuideSteps.Add((int)step);
            SaveData();
        }
    }

    public bool IsUsedFreeReborn
    {
        get => Info.isUsedFreeReborn;
        set
        {
            Info.isUsedFreeReborn = value;
            SaveData();
        }
    }

    public int GameScoreMult
    {
        get => Info.gameScoreMult;
        set => Info.gameScoreMult = value;
    }

    public int SkinAdTimes
    {
        get => Info.skinAdTimes;
        set => Info.skinAdTimes = value;
    }

    public int SkillAdTimes
    {
        get => Info.skillAdTimes;
        set => Info.skillAdTimes = value;
    }

    public string CurSkinId
    {
        get => Info.curSkinId;
        set
        {
            if (Info.curSkinId == value)
            {
                return;
            }

            Info.curSkinId = value;
            CurSkinIdChange?.Invoke(value);
        }
    }

    public string SelectSkinId
    {
        get => Info.selectSkinId;
        set
        {
            Info.selectSkinId = value;
            SelectSkinIdChange?.Invoke(value);
        }
    }

    /// <summary>The pet that follows the hero; "0" means none. Setting it always raises the event.</summary>
    public string CurPetId
    {
        get => Info.curPetId;
        set
        {
            Info.curPetId = value;
            CurPetIdChange?.Invoke(value);
        }
    }

    public string SelectPetId
    {
        get => Info.selectPetId;
        set
        {
            Info.selectPetId = value;
            SelectPetIdChange?.Invoke(value);
        }
    }

    public string CurSkillId
    {
        get => Info.curSkillId;
        set
        {
            if (Info.curSkillId == value)
            {
                return;
            }

            Info.curSkillId = value;
            CurSkillIdChange?.Invoke(value);
        }
    }

    public string SelectSkillId
    {
        get => Info.selectSkillId;
        set
        {
            Info.selectSkillId = value;
            SelectSkillIdChange?.Invoke(value);
        }
    }

    /// <summary>A level was won: the next level becomes current (the flow controller saves it); the last level repeats.</summary>
    public void FinishToNextLv() => CurLv = Math.Min(CurLv + 1, MaxLv);

    /// <summary>Whether a level number is one the game plays (1 to <see cref="MaxLv"/>).</summary>
    public static bool IsPlayableLv(int lv) => lv >= 1 && lv <= MaxLv;

    public bool GetSkinUnlockState(string id) =>
        Entry(Info.skinList, id, SkinData.Instance.GetDataRow()) is { } skin && skin.isUnlock;

    /// <summary>True when any skin besides the starting one is unlocked.</summary>
    public bool GetIsAnySkinUnlock()
    {
        for (var i = 1; i < Info.skinList.Count; i++)
        {
            if (Info.skinList[i].isUnlock)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Unlocks the skin; with isSelect the highlighted skin becomes the worn one. Saves.</summary>
    public void SetSkinUnlockState(string id, bool isSelect)
    {
        if (Entry(Info.skinList, id, SkinData.Instance.GetDataRow()) is not { } skin)
        {
            Log.Error("PlayerData: there is no skin \"" + id + "\" to unlock");
            return;
        }

        skin.isUnlock = true;
        if (isSelect)
        {
            CurSkinId = SelectSkinId;
        }

        SkinUnlockChange?.Invoke(id);
        SaveData();
    }

    /// <summary>Counts one watched skin video. Saves: a watched video is paid progress.</summary>
    public bool AddSkinAdUnlock(string id)
    {
        _ = id;
        SkinAdTimes++;
        SaveData();
        return true;
    }

    public bool GetSkillUnlockState(string id) =>
        Entry(Info.skillList, id, SkillData.Instance.GetDataRow()) is { } skill && skill.isUnlock;

    /// <summary>Unlocks the skill; with isSelect the highlighted skill becomes the equipped one. Saves.</summary>
    public void SetSkillUnlockState(string id, bool isSelect)
    {
        if (Entry(Info.skillList, id, SkillData.Instance.GetDataRow()) is not { } skill)
        {
            Log.Error("PlayerData: there is no skill \"" + id + "\" to unlock");
            return;
        }

        skill.isUnlock = true;
        if (isSelect)
        {
            CurSkillId = SelectSkillId;
        }

        SkillUnlockChange?.Invoke(id);
        SaveData();
    }

    /// <summary>Counts one watched skill video. Saves: a watched video is paid progress.</summary>
    public bool AddSkillAdUnlock(string id)
    {
        _ = id;
        SkillAdTimes++;
        SaveData();
        return true;
    }

    /// <summary>Whether the pet is owned; "0" (no pet) is never owned.</summary>
    public bool GetPetUnlockState(string id) =>
        id != "0" && Entry(Info.petList, id, PetData.Instance.GetDataRow()) is { } pet && pet.isUnlock;

    public bool GetIsAnyPetUnlock()
    {
        foreach (var pet in Info.petList)
        {
            if (pet.isUnlock)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlocks the pet at level 1. The first pet ever gained becomes the highlighted and the worn
    /// pet; later ones leave the worn pet as the highlight says. Saves.
    /// </summary>
    public void SetPetUnlockState(string id)
    {
        if (Entry(Info.petList, id, PetData.Instance.GetDataRow()) is not { } pet)
        {
            Log.Error("PlayerData: there is no pet \"" + id + "\" to unlock");
            return;
        }

        if (!GetIsAnyPetUnlock())
        {
            SelectPetId = id;
        }

        pet.isUnlock = true;
        pet.petLv = 1;
        CurPetId = SelectPetId;
        PetUnlockChange?.Invoke(id);
        SaveData();
    }

    /// <summary>The pet's level; 0 for "0" (no pet).</summary>
    public int GetPetLv(string id) =>
        id != "0" && Entry(Info.petList, id, PetData.Instance.GetDataRow()) is { } pet ? pet.petLv : 0;

    public void SetPetLv(string id, int lv)
    {
        if (Entry(Info.petList, id, PetData.Instance.GetDataRow()) is not { } pet)
        {
            Log.Error("PlayerData: there is no pet \"" + id + "\" to level up");
            return;
        }

        pet.petLv = lv;
        SaveData();
    }

    /// <summary>Writes the record, and the sign-in record with it.</summary>
    public void SaveData()
    {
        // The calendar first: a day's reward is paid into this record, and a kill between the two saves must
        // leave the day taken, not a paid day that can be taken again.
        PlayerSignInData.Instance.SaveData();
        SaveParam(data);
    }

    /// <summary>The daily-task state itself; the task manager changes it in place and saves through <see cref="SaveData()"/>.</summary>
    public MissionParam GetMissionData() => data.missionData;

    public MissionItemInfoParam? GetMissionItemInfo(int missionId)
    {
        foreach (var item in data.missionData.misisonList)
        {
            if (item.id == missionId)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>True when every one of today's tasks has had its reward taken (no tasks: true).</summary>
    public bool FinishAllDailyTask()
    {
        foreach (var id in data.missionData.curMissionIdList)
        {
            if (GetMissionItemInfo(id) is not { isGetReward: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when at least one of today's tasks still has its reward to take.</summary>
    public bool IsCanGetReward()
    {
        foreach (var id in data.missionData.curMissionIdList)
        {
            if (GetMissionItemInfo(id) is { isGetReward: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The entry of a 1-based id. A list shorter than the id first grows to the table's row count,
    /// so a table that gained rows in an update extends an old save. Null for ids beyond the table.
    /// </summary>
    private static TInfo? Entry<TInfo>(List<TInfo> list, string id, int tableRows)
        where TInfo : class, new()
    {
        if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
        {
            Log.Error("PlayerData: \"" + id + "\" is not an item id");
            return null;
        }

        if (list.Count < number)
        {
            while (list.Count < tableRows)
            {
                list.Add(new TInfo());
            }
        }

        return number <= list.Count ? list[number - 1] : null;
    }

    /// <summary>Why a parsed record cannot be the player's progress, or null when it can.</summary>
    private static string? RangeProblem(PlayerDataParam param)
    {
        if (param.playerInfo is not { } info)
        {
            return "playerInfo is null";
        }

        if (!IsPlayableLv(info.curLv))
        {
            return "its level " + info.curLv.ToString(CultureInfo.InvariantCulture) + " is outside 1.." +
                   MaxLv.ToString(CultureInfo.InvariantCulture);
        }

        return info.curJewelCount < 0
            ? "its jewel count " + info.curJewelCount.ToString(CultureInfo.InvariantCulture) + " is negative"
            : null;
    }

    /// <summary>Brings the values into range (no good copy was left); says what it changed.</summary>
    private static string Clamp(PlayerDataParam param)
    {
        if (param.playerInfo == null)
        {
            param.playerInfo = new PlayerInfo();
            return "playerInfo null -> a new one at level 1";
        }

        var info = param.playerInfo;
        var lv = Math.Clamp(info.curLv, 1, MaxLv);
        var jewels = Math.Max(0, info.curJewelCount);
        var said = "level " + info.curLv.ToString(CultureInfo.InvariantCulture) + " -> " + lv.ToString(CultureInfo.InvariantCulture) +
                   ", jewels " + info.curJewelCount.ToString(CultureInfo.InvariantCulture) + " -> " + jewels.ToString(CultureInfo.InvariantCulture);
        info.curLv = lv;
        info.curJewelCount = jewels;
        return said;
    }

    /// <summary>Fills in what a new or older file does not hold; nothing is saved by loading.</summary>
    private void FillMissing()
    {
        data.missionData ??= new MissionParam();
        var info = data.playerInfo;
        info.curSkinId ??= "1";
        info.curPetId ??= "0";
        info.curSkillId ??= "1";
        info.selectSkinId ??= "0";
        info.selectPetId ??= "0";
        info.selectSkillId ??= "0";
        info.finishDialogKey ??= "";
        info.finishGuideSteps ??= new List<int>();
        if (FillIfEmpty(ref info.skinList, SkinData.Instance.GetDataRow()) && info.skinList.Count > 0)
        {
            info.skinList[0].isUnlock = true;
        }

        if (FillIfEmpty(ref info.skillList, SkillData.Instance.GetDataRow()) && info.skillList.Count > 0)
        {
            info.skillList[0].isUnlock = true;
        }

        FillIfEmpty(ref info.petList, PetData.Instance.GetDataRow());
        if (info.gameScoreMult == 0)
        {
            info.gameScoreMult = 3;
        }

        var missions = data.missionData;
        missions.misisonList ??= new List<MissionItemInfoParam>();
        missions.misisonList.RemoveAll(static item => item == null);
        missions.curMissionIdList ??= new List<int>();
    }

    /// <summary>Gives an empty (or missing) list one locked entry per table row; true when it did.</summary>
    private static bool FillIfEmpty<TInfo>(ref List<TInfo> list, int tableRows)
        where TInfo : class, new()
    {
        list ??= new List<TInfo>();
        list.RemoveAll(static entry => entry == null);
        if (list.Count > 0)
        {
            return false;
        }

        for (var i = 0; i < tableRows; i++)
        {
            list.Add(new TInfo());
        }

        return true;
    }
}
