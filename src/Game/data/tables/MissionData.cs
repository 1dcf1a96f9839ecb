namespace Hatchling.Game;

/// <summary>The daily tasks (file "MissionData", row ids "1" to the row count, consecutive).</summary>
public sealed class MissionData : ICSVData<MissionData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Enum<TaskType>("TaskType"),
        CsvColumn.Int("TargetCount"),
        CsvColumn.Enum<RewardType>("RewardType"),
        CsvColumn.Int("RewardCount"),
        CsvColumn.Enum<DailyTaskLevel>("TaskLevel"),
        CsvColumn.Int("LevelLimit"),
    };

    public MissionData() => InitData("MissionData", Columns);

    public TaskType GetTaskTypeType(int id) => GetPropertyToEnum<TaskType>("TaskType", id);

    public string GetName(int id) => GetProperty("Name", id);

    /// <summary>Task text; "{0}" stands for the target count.</summary>
    public string GetDesc(int id) => GetProperty("Desc", id);

    public int GetTargetCount(int id) => GetPropertyToInt("TargetCount", id);

    public RewardType GetRewardType(int id) => GetPropertyToEnum<RewardType>("RewardType", id);

    public int GetRewardCount(int id) => GetPropertyToInt("RewardCount", id);

    public DailyTaskLevel GetTaskLevel(int id) => GetPropertyToEnum<DailyTaskLevel>("TaskLevel", id);

    /// <summary>Lowest current level at which the task may be drawn.</summary>
    public int GetLevelLimit(int id) => GetPropertyToInt("LevelLimit", id);
}
