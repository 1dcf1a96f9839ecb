namespace Hatchling.Game;

/// <summary>The daily-task state kept inside the player record (member names spelled as the file has them).</summary>
public sealed class MissionParam
{
    public DateTime lastRefreshTime = DateTime.MinValue;
    public List<MissionItemInfoParam> misisonList = new();

    /// <summary>Today's task ids, in panel order.</summary>
    public List<int> curMissionIdList = new();
}
