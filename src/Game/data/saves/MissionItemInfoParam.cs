namespace Hatchling.Game;

/// <summary>Saved state of one daily task (member names spelled as the file has them).</summary>
public sealed class MissionItemInfoParam
{
    public int id;
    public int count;
    public int targetCount;
    public DateTime refrehTime = DateTime.MinValue;
    public bool isFinish;
    public bool isGetReward;
    public int getRewardTS;
    public TaskType missionType;
}
