/*
 * Passes a run's counters from GameData to MissionMgr, one CheckMission call per task type. It
 * only reads them, so it must run before they are reset, and a second call reports the same
 * numbers again.
 */
namespace Hatchling.Game;

/// <summary>A level's counters reported to the daily tasks, in the tasks' order; only a won level reports a finish.</summary>
public static class LevelTaskReport
{
    public static void Send(GameData data, bool levelFinished)
    {
        var missions = MissionMgr.Instance;
        missions.CheckMission(TaskType.KillEnemy, data.enemyKillCount, true);
        // A level that was not won still reports its kills and jewels; only this one entry is left
        // out.
        if (levelFinished)
        {
            missions.CheckMission(TaskType.LevelFinish, 1, true);
        }

        missions.CheckMission(TaskType.GetJewel, data.curLvJewelCount, true);
        missions.CheckMission(TaskType.KillBoss, data.killBossCount, true);
        missions.CheckMission(TaskType.KillHuDunEnemy, data.killHuDunCount, true);
        missions.CheckMission(TaskType.KillJiaSuEnemy, data.killJiaSuCount, true);
        missions.CheckMission(TaskType.KillTuJinEnemy, data.killTuJinCount, true);
        missions.CheckMission(TaskType.KillPuTongEnemy, data.killPuTongCount, true);
        missions.CheckMission(TaskType.KillFenShenEnemy, data.killFenShenCount, true);
    }
}
