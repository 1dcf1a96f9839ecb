using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The daily tasks: three drawn each day from the task table within the player's level (two of grade A, one of
/// grade B), counted from the levels played, kept in the player record. A new day, or the refresh video after
/// all three rewards, draws three new tasks and clears every entry.
/// </summary>
public sealed class MissionMgr : MonoSingletonBase<MissionMgr>
{
    public const int ShowMissionCount = 3;

    /// <summary>Counting starts at this level, when the task button appears.</summary>
    public const int CountFromLv = 4;

    private static readonly DailyTaskLevel[] SlotGrades = [DailyTaskLevel.A, DailyTaskLevel.A, DailyTaskLevel.B];

    private readonly List<int> candidates = new();

    public override void Init() => RefreshMission();

    /// <summary>Draws new tasks when the clock shows a later date than the last draw.</summary>
    public void RefreshMission()
    {
        var missions = PlayerData.Instance.GetMissionData();
        var now = Context.Clock.Now;
        if (missions.lastRefreshTime == DateTime.MinValue || DayRule.IsNewDay(missions.lastRefreshTime, now))
        {
            RefreshAllMission();
            return;
        }

        missions.lastRefreshTime = DayRule.Rebased(missions.lastRefreshTime, now);
    }

    /// <summary>
    /// Today's tasks: for each slot a random candidate of its grade not chosen yet. A table without enough
    /// candidates at the player's level gives fewer tasks (logged) rather than none at all.
    /// </summary>
    public void RefreshAllMission()
    {
        var player = PlayerData.Instance;
        var table = MissionData.Instance;
        var missions = player.GetMissionData();
        var now = Context.Clock.Now;
        var rows = table.GetDataRow();
        var chosen = new List<int>(ShowMissionCount);
        foreach (var grade in SlotGrades)
        {
            candidates.Clear();
            for (var id = 1; id <= rows; id++)
            {
                if (table.GetTaskLevel(id) == grade && table.GetLevelLimit(id) <= player.CurLv && !chosen.Contains(id))
                {
                    candidates.Add(id);
                }
            }

            if (candidates.Count == 0)
            {
                Log.Warning("MissionMgr: the task table has no more grade " + grade + " tasks for level " + player.CurLv + "; today has " + chosen.Count + " tasks");
                continue;
            }

            chosen.Add(candidates[Context.Random.Range(0, candidates.Count)]);
        }

        missions.lastRefreshTime = now;
        missions.curMissionIdList = chosen;
        missions.misisonList.Clear();
        for (var id = 1; id <= rows; id++)
        {
            var entry = new MissionItemInfoParam
            {
                id = id,
                missionType = table.GetTaskTypeType(id),
                targetCount = table.GetTargetCount(id),
            };
            ResetMissionItemInfo(entry);
            missions.misisonList.Add(entry);
        }

        player.SaveData();
    }

    public void ResetMissionItemInfo(MissionItemInfoParam entry)
    {
        entry.count = 0;
        entry.refrehTime = Context.Clock.Now;
        entry.getRewardTS = 0;
        entry.isFinish = false;
        entry.isGetReward = false;
    }

    /// <summary>Every one of today's tasks of that type advances (by <paramref name="count"/>, or to it when larger without add); progress runs on past the target.</summary>
    public void CheckMission(TaskType taskType, int count, bool isAdd)
    {
        var player = PlayerData.Instance;
        if (player.CurLv < CountFromLv)
        {
            return;
        }

        var missions = player.GetMissionData();
        foreach (var entry in missions.misisonList)
        {
            if (entry.missionType != taskType || !missions.curMissionIdList.Contains(entry.id))
            {
                continue;
            }

            if (isAdd)
            {
                entry.count += count;
            }
            else if (count > entry.count)
            {
                entry.count = count;
            }

            if (entry.count >= entry.targetCount)
            {
                entry.isFinish = true;
            }
        }
    }
}
