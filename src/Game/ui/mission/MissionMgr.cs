namespace Hatchling.Game;

/// <summary>The daily tasks. Placeholder until the daily tasks arrive: nothing is counted yet.</summary>
public sealed class MissionMgr : MonoSingletonBase<MissionMgr>
{
    public override void Init()
    {
    }

    public void CheckMission(TaskType taskType, int count, bool isAdd)
    {
    }
}
